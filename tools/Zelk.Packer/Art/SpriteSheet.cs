/*
 * Packs a folder's pictures into one atlas, in rows from the tallest picture down. The sheet's
 * width is chosen from their total area, Place gives each picture its position, and the height
 * follows from the lowest sprite. Only then is the PNG painted, or taken from the cache, and
 * stored with the sprites in order of name.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Zelk.Engine.Packages;
using Zelk.Packer.Sources;

namespace Zelk.Packer.Art;

/// <summary>Lays pictures out in rows on one texture.</summary>
internal static class SpriteSheet
{
    private const string MAKER = "sheet 1";

    /// <summary>Each picture's edge is repeated this far, so that filtering never blends in a neighbour.</summary>
    private const int MARGIN = 4;

    /// <summary>The stored form of the atlas of a folder's pictures.</summary>
    public static byte[] Build(Source folder, IEnumerable<Source> files, BuildCache cache)
    {
        var pictures = Batch.Map(files, file => Picture.Read(file, cache))
            .OrderByDescending(picture => picture.Height).ToList();
        if (pictures.Count == 0)
            throw folder.Error("an atlas needs at least one picture");

        double area = pictures.Sum(picture => (double)Padded(picture.Width) * Padded(picture.Height));
        int least = Math.Max((int)Math.Sqrt(area), pictures.Max(picture => Padded(picture.Width)));
        // Three pictures of 100 by 100 take 108 each way: the root of their area is 187, so the
        // width is 256. Two fit in a row, the third starts at y 108, and the height is 216.
        int width = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)least), Picture.LARGEST_SIDE);
        var sprites = Place(pictures, width);
        int height = sprites.Max(sprite => sprite.Y + sprite.Height + MARGIN);
        // The least width is checked too, since the width was capped above and a picture that is
        // too wide would not show in the height.
        if (Math.Max(least, height) > Picture.LARGEST_SIDE)
            throw folder.Error($"its pictures do not fit in {Picture.LARGEST_SIDE} pixels square: split the atlas");

        // The pixels depend on the images and their order alone; names, borders and pivots are
        // stored outside the cached part.
        byte[] png = cache.Get(MAKER, [.. pictures.SelectMany(picture => picture.ImageFile)], () =>
            Picture.Paint(width, height, canvas =>
            {
                // Place answers one sprite for each picture in the same order, which this pairing
                // needs; sorting by name must wait until after it.
                foreach (var (picture, place) in pictures.Zip(sprites))
                    Draw(canvas, picture, place);
            }));
        return StoredImage.Write([.. sprites.OrderBy(sprite => sprite.Name, StringComparer.Ordinal)], png);
    }

    private static int Padded(int side) => side + 2 * MARGIN;

    private static List<StoredSprite> Place(List<Picture> tallestFirst, int width)
    {
        var sprites = new List<StoredSprite>();
        int x = 0, y = 0, nextRow = 0;
        foreach (var picture in tallestFirst)
        {
            // The width must hold the widest padded picture, or that one would run over the edge
            // even in a fresh row.
            if (x + Padded(picture.Width) > width)
                (x, y) = (0, nextRow);

            sprites.Add(picture.At(x + MARGIN, y + MARGIN));
            x += Padded(picture.Width);
            nextRow = Math.Max(nextRow, y + Padded(picture.Height));
        }
        return sprites;
    }

    private static void Draw(SKCanvas canvas, Picture picture, StoredSprite place)
    {
        using var image = SKImage.FromEncodedData(picture.ImageFile);
        // The shift puts the image's corner at its place, and clamping repeats its edge pixels
        // beyond it, so the larger rectangle below fills the margin as well.
        using var stretchedEdges = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(place.X, place.Y));
        using var paint = new SKPaint { Shader = stretchedEdges };
        canvas.DrawRect(place.X - MARGIN, place.Y - MARGIN, Padded(place.Width), Padded(place.Height), paint);
    }
}
