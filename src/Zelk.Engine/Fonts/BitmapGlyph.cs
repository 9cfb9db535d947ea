using System.Collections.Generic;

namespace Zelk.Engine.Fonts;

/// <summary>A character of a bitmap font. Its rectangle is in texels from the top left of the font's picture.</summary>
public sealed record BitmapGlyph(int X, int Y, int Width, int Height, int Advance)
{
    public const int ALL_CHANNELS = 15;

    /// <summary>From the pen to the left edge.</summary>
    public int OffsetX { get; init; }

    /// <summary>From the top of the line down to the top edge.</summary>
    public int OffsetY { get; init; }

    /// <summary>Where a packed font keeps it: 1 blue, 2 green, 4 red, 8 alpha.</summary>
    public int Channel { get; init; }

    /// <summary>How far it moves when it follows a certain character.</summary>
    public IReadOnlyDictionary<char, int>? Kerning { get; init; }

    public int KerningAfter(char previous) => Kerning?.GetValueOrDefault(previous) ?? 0;
}
