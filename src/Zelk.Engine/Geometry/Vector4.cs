using System;

namespace Zelk.Engine.Geometry;

/// <summary>Four numbers that travel together: a shader property, a border, a clip region.</summary>
public record struct Vector4(float x, float y, float z, float w)
{
    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    public static Vector4 Zero => default;

    public static Vector4 operator *(Vector4 a, float factor) =>
        new(a.x * factor, a.y * factor, a.z * factor, a.w * factor);

    public override readonly string ToString() => FormattableString.Invariant($"({x:F1}, {y:F1}, {z:F1}, {w:F1})");
}
