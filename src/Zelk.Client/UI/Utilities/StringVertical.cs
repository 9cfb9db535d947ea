using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>A mark that templates may carry. It has no behaviour.</summary>
public sealed class StringVertical : Component;
