/*
 * Holds a rectangle as four separate points, so it can be carried between a transform's own space
 * and the world without losing its turn or scale.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>The four corners of a rectangle that may be turned and scaled.</summary>
public readonly record struct Corners(Vector3 BottomLeft, Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight)
{
    /// <summary>
    /// Halfway along one diagonal is the middle even when the rectangle is turned, as its diagonals
    /// halve each other.
    /// </summary>
    public Vector3 Center => (BottomLeft + TopRight) / 2;

    /// <summary>The upright box round all four.</summary>
    public Bounds Bounds =>
        new Bounds(BottomLeft, BottomLeft).Including(TopLeft).Including(TopRight).Including(BottomRight);

    public static Corners Of(Rect rect) =>
        new(rect.Min, new Vector2(rect.XMin, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.YMin));

    /// <summary>
    /// Corners keep their names, not their places: after a half turn BottomLeft lies at the top
    /// right.
    /// </summary>
    public Corners ToWorld(Transform from) => new(
        from.PointToWorld(BottomLeft), from.PointToWorld(TopLeft),
        from.PointToWorld(TopRight), from.PointToWorld(BottomRight));

    public Corners ToLocal(Transform into) => new(
        into.PointToLocal(BottomLeft), into.PointToLocal(TopLeft),
        into.PointToLocal(TopRight), into.PointToLocal(BottomRight));
}
