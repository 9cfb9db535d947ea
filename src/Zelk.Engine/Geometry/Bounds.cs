/*
 * An immutable box along the axes, whose overlap test relies on callers keeping Min no greater
 * than Max on each axis.
 */
namespace Zelk.Engine.Geometry;

/// <summary>An upright box, given by its least and its greatest corner.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;
    public Vector3 Center => (Min + Max) / 2;

    /// <summary>
    /// A centre of 5 and a size of 4 on an axis span 3 to 7; a negative size would swap the
    /// corners.
    /// </summary>
    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>
    /// Treats the point as a box without size, so points on a face count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => Overlaps(new Bounds(point, point));

    /// <summary>Touching counts.</summary>
    public bool Overlaps(Bounds other) =>
        Min.x <= other.Max.x && Max.x >= other.Min.x &&
        Min.y <= other.Max.y && Max.y >= other.Min.y &&
        Min.z <= other.Max.z && Max.z >= other.Min.z;
}
