using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Foundation;

/// <summary>A developer's probe: it logs the clicks that reach its object's button.</summary>
public sealed class Test : Component
{
    protected override void OnFirstFrame() => Get<Button>()?.Clicked += () => Debug.Log("1");
}
