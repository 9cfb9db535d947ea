using System.Collections.Generic;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Fonts;

/// <summary>A square texture that hands out room for glyphs, in shelves of about equal height.</summary>
internal sealed class GlyphSheet(int side)
{
    /// <summary>Keeps the filtering of one glyph from reaching its neighbour, and the corners transparent.</summary>
    private const int GAP = 1;

    private const int SHELF_STEP = 8;

    private readonly Dictionary<int, (int X, int Y)> openShelves = [];
    private int nextShelf = GAP;

    public ImageTexture Texture { get; } = new(side, side) { Name = "Glyphs" };

    public int Side => Texture.Width;

    /// <summary>The top left corner of a free rectangle; none when the sheet is full.</summary>
    public (int X, int Y)? Reserve(int width, int height)
    {
        int shelfHeight = (height + GAP + SHELF_STEP - 1) / SHELF_STEP * SHELF_STEP;
        if (!openShelves.TryGetValue(shelfHeight, out var place) || place.X + width + GAP > Side)
        {
            if (nextShelf + shelfHeight > Side || width + 2 * GAP > Side)
                return null;
            place = (GAP, nextShelf);
            nextShelf += shelfHeight;
        }

        openShelves[shelfHeight] = (place.X + width + GAP, place.Y);
        return place;
    }
}
