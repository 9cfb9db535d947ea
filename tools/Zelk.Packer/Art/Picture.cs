/*
 * Reads one source into an encoded image and the sprite that describes it. An SVG is drawn to a
 * PNG through the build cache, and its root's data attributes give the border, pivot and scale;
 * another image keeps its bytes and gets the defaults. The sprite starts at 0, 0, and an atlas
 * asks for a copy at another place. The painting and loading helpers also serve the film and the
 * sprite sheet.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Zelk.Engine.Geometry;
using Zelk.Engine.Packages;
using Zelk.Engine.Rendering;
using Zelk.Packer.Sources;

namespace Zelk.Packer.Art;

/// <summary>An image file, or an SVG drawn to one, with what its root element says about its sprite.</summary>
internal sealed class Picture
{
    public const string DRAWING_EXTENSION = ".svg";
    public const int LARGEST_SIDE = 4096;

    private const string MAKER = "picture 1";
    private const int FAST_COMPRESSION = 3;

    private readonly StoredSprite sprite;

    private Picture(Source source, BuildCache cache)
    {
        byte[] file = source.ReadBytes();
        bool isDrawing = source.Extension == DRAWING_EXTENSION;
        var root = isDrawing ? XElement.Load(new MemoryStream(file)) : null;
        ImageFile = isDrawing ? cache.Get(MAKER, file, () => Draw(file)) : file;
        // Only the bounds are decoded, which also refuses bytes that are no known image. A drawing
        // is measured by its PNG, so border and pivot refer to real pixels.
        var size = SKBitmap.DecodeBounds(ImageFile);
        if (size.IsEmpty)
            throw new FormatException("it is not a picture");

        // The attribute runs left, top, right, bottom, but Border takes left, bottom, right, top:
        // "1 2 3 4" becomes Border(1, 4, 3, 2). Fractions are cut off.
        var border = Numbers(root, "data-border") switch
        {
            [] => default,
            [var all] => new Border((int)all, (int)all, (int)all, (int)all),
            [var left, var top, var right, var bottom] => new Border((int)left, (int)bottom, (int)right, (int)top),
            _ => throw new FormatException("data-border is one number, or four: left, top, right, bottom"),
        };
        // Pixels from the top left become fractions from the bottom left: "25 10" on 100 by 50
        // pixels gives (0.25, 0.8). Without the attribute the pivot is the centre.
        var pivot = Numbers(root, "data-pivot") switch
        {
            [] => new Vector2(0.5f, 0.5f),
            [var x, var y] => new Vector2(x / size.Width, 1 - y / size.Height),
            _ => throw new FormatException("data-pivot is two numbers: x and y in pixels from the top left"),
        };
        float pixelsPerUnit = Numbers(root, "data-pixels-per-unit").FirstOrDefault(Sprite.DEFAULT_PIXELS_PER_UNIT);
        sprite = new StoredSprite(source.Name, 0, 0, size.Width, size.Height, border, pivot, pixelsPerUnit);
    }

    public byte[] ImageFile { get; }

    public int Width => sprite.Width;

    public int Height => sprite.Height;

    public static Picture Read(Source source, BuildCache cache) => source.Parse(() => new Picture(source, cache));

    /// <summary>Its sprite when it lies at that place of a texture.</summary>
    public StoredSprite At(int x, int y) => sprite with { X = x, Y = y };

    /// <summary>Its stored form as a texture of its own.</summary>
    public byte[] Alone() => StoredImage.Write([sprite], ImageFile);

    /// <summary>A PNG of whatever the painter draws on a transparent ground.</summary>
    public static byte[] Paint(int width, int height, Action<SKCanvas> painter)
    {
        using var bitmap = PaintBitmap(width, height, painter);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, FAST_COMPRESSION))!;
        return png.ToArray();
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it. It is cleared first, so whatever the painter
    /// leaves out stays transparent.
    /// </summary>
    public static SKBitmap PaintBitmap(int width, int height, Action<SKCanvas> painter)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        painter(canvas);
        return bitmap;
    }

    /// <summary>Reads a drawing, and answers its size.</summary>
    public static SKSizeI Load(SKSvg svg, byte[] file)
    {
        var drawing = svg.Load(new MemoryStream(file)) ?? throw new FormatException("it draws nothing");
        // Fractions are cut off before the check: a width of 100.7 counts as 100, and one of 0.9
        // as 0, which is refused.
        var size = drawing.CullRect.Size.ToSizeI();
        return size is { Width: > 0 and <= LARGEST_SIDE, Height: > 0 and <= LARGEST_SIDE }
            ? size
            : throw new FormatException($"its width and height must lie between 1 and {LARGEST_SIDE}");
    }

    /// <summary>
    /// Blanks and commas both separate, and empty pieces are dropped: "4, 8" gives 4 and 8. No
    /// element, no attribute or an empty one gives an empty array, which the callers take as the
    /// default. The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static float[] Numbers(XElement? element, string attribute) =>
    [
        .. (element?.Attribute(attribute)?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    private static byte[] Draw(byte[] file)
    {
        using var svg = new SKSvg();
        var size = Load(svg, file);
        return Paint(size.Width, size.Height, canvas => canvas.DrawPicture(svg.Picture));
    }
}
