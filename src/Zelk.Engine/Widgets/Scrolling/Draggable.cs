using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Lets the user drag an object about, within a panel if one is named.</summary>
public sealed class Draggable : Glider
{
    public override Movement Movement { get; set; } = Movement.Free;

    /// <summary>What is dragged; without one, its own object.</summary>
    public Transform? Target { get; set; }

    /// <summary>The target stays inside this panel or, when it is the larger, keeps covering it.</summary>
    public Panel? Within { get; set; }

    private protected override Transform Moved => Target ?? Transform;

    private protected override Vector2 Overshoot =>
        Within.Exists() && WidgetTree.Measure(Moved, Moved.Parent) is { } content
            ? Limits.Overshoot(content, Within.GetSides(Moved.Parent), null)
            : Vector2.Zero;

    private protected override void Shift(Vector2 relative) => Moved.LocalPosition += (Vector3)relative;
}
