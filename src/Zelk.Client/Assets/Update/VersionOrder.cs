using System;
using System.Globalization;
using System.Linq;
using System.Numerics;

namespace Zelk.Assets;

/// <summary>Tells which of two version texts is the later.</summary>
internal static class VersionOrder
{
    /// <summary>Dotted numbers compare segment by segment, a missing one as 0; all else as lower-case text.</summary>
    public static int Compare(string left, string right)
    {
        if (Segments(left) is not { } lefts || Segments(right) is not { } rights)
            return string.CompareOrdinal(left.ToLowerInvariant(), right.ToLowerInvariant());

        return Enumerable.Range(0, Math.Max(lefts.Length, rights.Length))
            .Select(i => lefts.ElementAtOrDefault(i).CompareTo(rights.ElementAtOrDefault(i)))
            .FirstOrDefault(order => order != 0);
    }

    /// <summary>Whether it is dotted numbers, which alone compare in the order that a publisher means.</summary>
    public static bool IsReadable(string version) => Segments(version) is not null;

    private static BigInteger[]? Segments(string version)
    {
        string[] segments = version.Split('.');
        return segments.All(segment => segment != "" && segment.All(char.IsAsciiDigit))
            ? [.. segments.Select(segment => BigInteger.Parse(segment, CultureInfo.InvariantCulture))]
            : null;
    }
}
