/*
 * Holds a colour as four floats and converts it to and from hex text. TryParse packs the digits
 * into one 32-bit number and passes its four bytes to FromBytes; Parse turns a failed read into a
 * FormatException. Channels are clamped only on the way to text, so construction and
 * multiplication can leave them outside 0 to 1.
 */
using System;
using System.Globalization;

namespace Zelk.Engine.Geometry;

/// <summary>Red, green, blue and alpha, each from 0 to 1 and not premultiplied.</summary>
public record struct Color(float r, float g, float b, float a = 1)
{
    public float r = r;
    public float g = g;
    public float b = b;
    public float a = a;

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not the parameter's default
    /// of 1.
    /// </summary>
    public static Color Transparent => default;

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color FromBytes(int r, int g, int b, int a = byte.MaxValue) =>
        new(r / (float)byte.MaxValue, g / (float)byte.MaxValue, b / (float)byte.MaxValue, a / (float)byte.MaxValue);

    /// <summary>Reads "rrggbb" or "rrggbbaa", with or without a leading "#".</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        var digits = text.AsSpan(text.StartsWith('#') ? 1 : 0);
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return false;

        // Six digits carry no alpha, so they move up one byte and 255 fills the gap: ff8000
        // becomes ff8000ff, opaque.
        if (digits.Length == 6)
            bits = bits << 8 | byte.MaxValue;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>The colour at <paramref name="t"/>, which is held within 0 to 1.</summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        Scalar.Lerp(from.r, to.r, t), Scalar.Lerp(from.g, to.g, t),
        Scalar.Lerp(from.b, to.b, t), Scalar.Lerp(from.a, to.a, t));

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public override readonly string ToString() => $"#{ToByte(r):x2}{ToByte(g):x2}{ToByte(b):x2}{ToByte(a):x2}";

    /// <summary>
    /// Clamping first keeps each channel within two hex digits; 0.5 gives 127.5, which rounds to
    /// 128, written 80.
    /// </summary>
    private static int ToByte(float channel) => Scalar.Round(Scalar.Saturate(channel) * byte.MaxValue);
}
