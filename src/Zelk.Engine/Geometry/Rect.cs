using System;

namespace Zelk.Engine.Geometry;

/// <summary>An upright rectangle, given by its least corner and its size.</summary>
public record struct Rect(float x, float y, float width, float height)
{
    public float x = x;
    public float y = y;
    public float width = width;
    public float height = height;

    public readonly float XMin => x;
    public readonly float YMin => y;
    public readonly float XMax => x + width;
    public readonly float YMax => y + height;
    public readonly Vector2 Min => new(x, y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(width, height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.x, min.y, max.x - min.x, max.y - min.y);

    /// <summary>The left and lower edges belong to the rectangle, the other two do not.</summary>
    public readonly bool Contains(Vector2 point) => point.x >= x && point.x < XMax && point.y >= y && point.y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > x && other.x < XMax && other.YMax > y && other.y < YMax;

    public override readonly string ToString() =>
        FormattableString.Invariant($"({x:F1}, {y:F1}, {width:F1} x {height:F1})");
}
