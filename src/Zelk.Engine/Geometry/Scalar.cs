using System;

namespace Zelk.Engine.Geometry;

/// <summary>Arithmetic on single numbers that the base library lacks.</summary>
public static class Scalar
{
    public const float RADIANS_PER_DEGREE = MathF.PI / 180;
    public const float DEGREES_PER_RADIAN = 180 / MathF.PI;

    /// <summary>Lengths below this count as zero.</summary>
    public const float TINY = 1e-5f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> it accepts crossed bounds.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Saturate(float value) => Clamp(value, 0, 1);

    /// <summary>The value at <paramref name="t"/>, which is held within 0 to 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Saturate(t);

    /// <summary>How far the value lies between the two, from 0 to 1.</summary>
    public static float Progress(float from, float to, float value) =>
        from == to ? 0 : Saturate((value - from) / (to - from));

    /// <summary>The nearest whole number; halves go to the even one.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    internal static float DivideOr(float dividend, float divisor, float fallback) =>
        divisor == 0 ? fallback : dividend / divisor;
}
