using System;

namespace Zelk.Engine.Geometry;

/// <summary>A cell of a grid, or the offset between two.</summary>
public record struct IntVector2(int x, int y)
{
    public int x = x;
    public int y = y;

    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.x + b.x, a.y + b.y);
    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.x - b.x, a.y - b.y);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
