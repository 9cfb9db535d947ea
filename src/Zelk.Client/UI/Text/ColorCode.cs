/*
 * Converts between pairs of hexadecimal digits and channel values from 0 to 1, with the
 * whole-colour methods built on ReadChannel and WriteChannel.
 */
using System;
using System.Globalization;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>Colours as markup writes them: two hexadecimal digits for each channel.</summary>
internal static class ColorCode
{
    private const int CHANNEL_MAX = 255;
    private const int CHANNEL_DIGITS = 2;

    /// <summary>
    /// Digits that are not hexadecimal give 1, a full channel, while a span shorter than two
    /// throws. "80" gives 128 / 255, about 0.502.
    /// </summary>
    public static float ReadChannel(ReadOnlySpan<char> digits) =>
        byte.TryParse(digits[..CHANNEL_DIGITS], NumberStyles.AllowHexSpecifier, null, out byte value)
            ? value / (float)CHANNEL_MAX
            : 1f;

    public static Color ReadRgb(ReadOnlySpan<char> digits) =>
        new(ReadChannel(digits), ReadChannel(digits[2..]), ReadChannel(digits[4..]), 1f);

    public static Color ReadRgba(ReadOnlySpan<char> digits) => ReadRgb(digits) with { a = ReadChannel(digits[6..]) };

    /// <summary>
    /// Clamping keeps the result at two digits: 1.2 becomes 306, then 255, then "FF".
    /// </summary>
    public static string WriteChannel(float value) =>
        Math.Clamp(Scalar.Round(value * CHANNEL_MAX), 0, CHANNEL_MAX).ToString("X2", CultureInfo.InvariantCulture);

    public static string WriteRgb(Color color) => WriteChannel(color.r) + WriteChannel(color.g) + WriteChannel(color.b);

    public static string WriteRgba(Color color) => WriteRgb(color) + WriteChannel(color.a);
}
