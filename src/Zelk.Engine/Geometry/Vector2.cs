/*
 * Does plane arithmetic on pairs of floats, where each operator returns a new value and leaves its
 * operands alone. Length, Distance and Normalized all rest on Dot, and implicit conversions let a
 * Vector3 stand in wherever a Vector2 is expected. Equality compares the exact floats, with no
 * tolerance.
 */
using System;

namespace Zelk.Engine.Geometry;

/// <summary>A point or direction in a plane.</summary>
public record struct Vector2(float x, float y)
{
    public float x = x;
    public float y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1, 1);

    public readonly float LengthSquared => Dot(this, this);
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The same direction at length 1, or zero when there is no direction.</summary>
    public readonly Vector2 Normalized => Length is > Scalar.TINY and var length ? this / length : Zero;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator *(Vector2 a, float factor) => new(a.x * factor, a.y * factor);
    public static Vector2 operator *(float factor, Vector2 a) => a * factor;
    /// <summary>
    /// A zero divisor does not throw but gives infinities or NaN, which is why Normalized checks
    /// the length before it divides.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float divisor) => new(a.x / divisor, a.y / divisor);

    /// <summary>
    /// Drops z without a cast at the call site, so going to Vector2 and back returns z as 0.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    /// <summary>
    /// Works on each component alone, so the result may be neither input: (1, 5) and (3, 2) give
    /// (1, 2).
    /// </summary>
    public static Vector2 Min(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));

    public static Vector2 Max(Vector2 a, Vector2 b) =>
        new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    /// <summary>The point at <paramref name="t"/>, which is held within 0 to 1.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Scalar.Saturate(t);

    public override readonly string ToString() => FormattableString.Invariant($"({x:F1}, {y:F1})");
}
