/*
 * Holds three floats with the vector arithmetic on them, as a mutable value type whose copies
 * change independently. Lengths, distances and normalization all go through SqrMagnitude,
 * distances after subtracting the points. Two notions of equality coexist: the operators accept a
 * small distance, while Equals and GetHashCode go by exact components, so a hashed collection can
 * keep apart two points that == calls the same.
 */
using System;

namespace Battle;

/// <summary>A place on the field: x across, y lane depth, z height.</summary>
/// <remarks>Recorded battles depend on the order of every single-precision operation here.</remarks>
public struct Position(float x, float y, float z) : IEquatable<Position>
{
    private const float EPSILON = 0.00001f;
    /// <summary>
    /// About EPSILON squared, so that == can compare squared distances without a root: points
    /// 0.000005 apart give 2.5e-11 and count as equal.
    /// </summary>
    private const float SQR_EPSILON = 9.9999994e-11f;
    private const string INVALID_INDEX = "Invalid Position index!";

    public float x = x;
    public float y = y;
    public float z = z;

    public Position(float x, float y) : this(x, y, 0) { }

    public static Position zero => default;

    public readonly Position normalized => Normalize(this);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException(INVALID_INDEX),
        };
        // Replaces the whole struct with a copy that differs in one component; a bad index throws
        // before anything is assigned.
        set => this = index switch
        {
            0 => this with { x = value },
            1 => this with { y = value },
            2 => this with { z = value },
            _ => throw new IndexOutOfRangeException(INVALID_INDEX),
        };
    }

    public void Set(float newX) => x = newX;
    public void Set(float newX, float newY) => (x, y) = (newX, newY);
    public void Set(float newX, float newY, float newZ) => (x, y, z) = (newX, newY, newZ);
    public void SetY(float newY) => y = newY;
    public void SetZ(float newZ) => z = newZ;

    /// <summary>The unit vector, or <see cref="zero"/> for a vector too short to have a direction.</summary>
    public static Position Normalize(Position value)
    {
        var magnitude = Magnitude(value);
        // The threshold also keeps a zero length out of the division; (3, 4, 0) has length 5 and
        // gives (0.6, 0.8, 0).
        return magnitude > EPSILON ? value / magnitude : zero;
    }

    public static float Magnitude(Position vector) => MathF.Sqrt(SqrMagnitude(vector));
    public static float SqrDistance(Position a, Position b) => SqrMagnitude(a - b);
    public static float Distance(Position a, Position b) => Magnitude(a - b);

    public static Position operator +(Position a, Position b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Position operator -(Position a, Position b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Position operator *(Position a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Position operator *(float d, Position a) => a * d;
    public static Position operator /(Position a, float d) => new(a.x / d, a.y / d, a.z / d);

    // A subtraction, so that a zero component stays +0.
    public static Position operator -(Position a) => zero - a;

    /// <summary>Equal within a tolerance, unlike <see cref="Equals(Position)"/>.</summary>
    public static bool operator ==(Position lhs, Position rhs) => SqrDistance(lhs, rhs) < SQR_EPSILON;

    public static bool operator !=(Position lhs, Position rhs) => !(lhs == rhs);

    public readonly bool Equals(Position other) => x == other.x && y == other.y && z == other.z;
    public override readonly bool Equals(object? other) => other is Position position && Equals(position);
    public override readonly int GetHashCode() => Bits(x) ^ (Bits(y) << 2) ^ (Bits(z) >> 2);
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");

    private static float SqrMagnitude(Position v) => v.x * v.x + v.y * v.y + v.z * v.z;

    /// <summary>
    /// Both +0 and -0 hash as 0, because Equals treats them as equal although their bits differ.
    /// </summary>
    private static int Bits(float value) => value == 0 ? 0 : BitConverter.SingleToInt32Bits(value);
}
