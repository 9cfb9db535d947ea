using System;

namespace Battle.Logic;

/// <summary>A rectangle in the plane of the field; its edges belong to it.</summary>
internal readonly record struct Rect(float x1, float y1, float x2, float y2)
{
    /// <summary>Copies a configured rectangle; an absent one is a point.</summary>
    public static Rect From(IRect? source) =>
        source is null ? default : new(source.x1, source.y1, source.x2, source.y2);

    /// <summary>Where this relative rectangle lies for a unit of that place, size and facing.</summary>
    public Rect PlacedAt(Position pos, float size, FaceTo faceTo) => faceTo == FaceTo.Left
        ? new(pos.x - x2 * size, pos.y + y1 * size, pos.x - x1 * size, pos.y + y2 * size)
        : new(pos.x + x1 * size, pos.y + y1 * size, pos.x + x2 * size, pos.y + y2 * size);

    public bool isIntersect(Rect other) =>
        MathF.Max(x1, other.x1) <= MathF.Min(x2, other.x2) && MathF.Max(y1, other.y1) <= MathF.Min(y2, other.y2);

    public bool Inside(float x, float y) => x1 <= x && x <= x2 && y1 <= y && y <= y2;

    /// <summary>The squared distance from a point to the nearest point of the rectangle.</summary>
    public float SqrDistance(float x, float y)
    {
        var dx = x < x1 ? x1 - x : x > x2 ? x - x2 : 0;
        var dy = y < y1 ? y1 - y : y > y2 ? y - y2 : 0;
        return dx * dx + dy * dy;
    }
}
