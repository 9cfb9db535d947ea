using Zelk.Engine.Geometry;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Zelk.Engine.Skeletons;

/// <summary>Where a bone or a sprite stands on the bone that carries it, in units and degrees.</summary>
internal record struct Placement(Vector2 position, float rotation, Vector2 scale)
{
    public Vector2 position = position;
    public float rotation = rotation;
    public Vector2 scale = scale;

    public readonly Matrix3x2 ToMatrix()
    {
        var (sin, cos) = float.SinCos(rotation * Scalar.RADIANS_PER_DEGREE);
        return new Matrix3x2(cos * scale.x, sin * scale.x, -sin * scale.y, cos * scale.y, position.x, position.y);
    }
}
