using Zelk.Engine.Geometry;

namespace Zelk.Engine.Rendering;

/// <summary>A world rectangle outside which nothing is drawn; each side fades in over its softness.</summary>
public readonly record struct ClipArea(ClipEdge Left, ClipEdge Bottom, ClipEdge Right, ClipEdge Top)
{
    public ClipArea(Vector2 min, Vector2 max, Vector2 softness)
        : this(new(min.x, softness.x), new(min.y, softness.y), new(max.x, softness.x), new(max.y, softness.y))
    {
    }

    /// <summary>What both areas show; each side keeps the softness of the area that it comes from.</summary>
    public ClipArea Intersect(in ClipArea other) => new(
        Left.Position >= other.Left.Position ? Left : other.Left,
        Bottom.Position >= other.Bottom.Position ? Bottom : other.Bottom,
        Right.Position <= other.Right.Position ? Right : other.Right,
        Top.Position <= other.Top.Position ? Top : other.Top);
}
