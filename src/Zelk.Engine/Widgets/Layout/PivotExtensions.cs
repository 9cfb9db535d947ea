using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>Pivots as numbers.</summary>
public static class PivotExtensions
{
    private const int PER_ROW = 3;

    /// <summary>Where the pivot lies in a rectangle, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % PER_ROW / 2f, 1 - (int)pivot / PER_ROW / 2f);
}
