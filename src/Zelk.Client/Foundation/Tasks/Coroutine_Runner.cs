using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>A component without behaviour, for scripts to start routines on.</summary>
public sealed class Coroutine_Runner : Component;
