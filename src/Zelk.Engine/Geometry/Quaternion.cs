using System;
using Numerics = System.Numerics;

namespace Zelk.Engine.Geometry;

/// <summary>A rotation. Angles are degrees, applied about z, then x, then y.</summary>
public readonly record struct Quaternion
{
    private const float FULL_TURN = 360;
    private const float AT_THE_POLE = 0.999999f;

    private Quaternion(Numerics.Quaternion value) => Value = value;

    public static Quaternion Identity => new(Numerics.Quaternion.Identity);

    public Quaternion Inverse => new(Numerics.Quaternion.Conjugate(Value));

    /// <summary>The three angles of this rotation, each from 0 up to 360.</summary>
    public Vector3 Angles
    {
        get
        {
            var m = Numerics.Matrix4x4.CreateFromQuaternion(Value);
            float pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
            return MathF.Abs(m.M32) > AT_THE_POLE
                ? new(Degrees(pitch), Degrees(MathF.Atan2(-m.M13, m.M11)), 0)
                : new(Degrees(pitch), Degrees(MathF.Atan2(m.M31, m.M33)), Degrees(MathF.Atan2(m.M12, m.M22)));
        }
    }

    internal Numerics.Quaternion Value { get; }

    /// <summary>The rotation that applies <paramref name="inner"/> first.</summary>
    public static Quaternion operator *(Quaternion outer, Quaternion inner) => new(outer.Value * inner.Value);

    public static Vector3 operator *(Quaternion rotation, Vector3 point) =>
        Numerics.Vector3.Transform(point, rotation.Value);

    public static Quaternion FromAngles(float x, float y, float z) => FromAngles(new Vector3(x, y, z));

    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = degrees * Scalar.RADIANS_PER_DEGREE;
        return new(Numerics.Quaternion.CreateFromYawPitchRoll(radians.y, radians.x, radians.z));
    }

    public static Quaternion About(Vector3 axis, float degrees) =>
        new(Numerics.Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.RADIANS_PER_DEGREE));

    /// <summary>Turns z to <paramref name="direction"/> and keeps y near <paramref name="up"/>.</summary>
    public static Quaternion Facing(Vector3 direction, Vector3 up)
    {
        var z = direction.Normalized;
        if (z == Vector3.Zero)
            return Identity;

        var x = Vector3.Cross(up, z).Normalized;
        if (x == Vector3.Zero)
            x = Vector3.Cross(MathF.Abs(z.y) < AT_THE_POLE ? Vector3.Up : Vector3.Forward * -z.y, z).Normalized;

        var y = Vector3.Cross(z, x);
        var axes = new Numerics.Matrix4x4(x.x, x.y, x.z, 0, y.x, y.y, y.z, 0, z.x, z.y, z.z, 0, 0, 0, 0, 1);
        return new(Numerics.Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>The shortest rotation that turns one direction onto another; none when either has no length.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var (a, b) = (from.Normalized, to.Normalized);
        var axis = Vector3.Cross(a, b);
        if (axis.Length > Scalar.TINY)
            return About(axis, MathF.Atan2(axis.Length, Vector3.Dot(a, b)) * Scalar.DEGREES_PER_RADIAN);

        // Opposite directions meet by half a turn about any axis across them.
        return Vector3.Dot(a, b) < 0 ? About(Facing(a, Vector3.Up) * Vector3.Right, FULL_TURN / 2) : Identity;
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        new(Numerics.Quaternion.Slerp(from.Value, to.Value, Scalar.Saturate(t)));

    public override string ToString() => Angles.ToString();

    /// <summary>The same rotation in a space whose named axes are reversed.</summary>
    internal Quaternion Mirrored(bool x, bool y, bool z) => new(new Numerics.Quaternion(
        y == z ? Value.X : -Value.X, x == z ? Value.Y : -Value.Y, x == y ? Value.Z : -Value.Z, Value.W));

    private static float Degrees(float radians) => (radians * Scalar.DEGREES_PER_RADIAN + FULL_TURN) % FULL_TURN;
}
