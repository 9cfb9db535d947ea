using System;
using System.Collections.Generic;
using SkiaSharp;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Fonts;

/// <summary>Measures glyphs in design pixels and draws them onto a sheet in real ones.</summary>
internal sealed class GlyphRasterizer(IReadOnlyList<string> families) : IDisposable
{
    /// <summary>Room for the soft edge, in design pixels.</summary>
    private const float MARGIN = 0.5f;

    // Glyphs fall between the window's pixels. Drawn at twice their size, they are still crisp after filtering.
    // Large ones need less of that and would fill the sheet, so the surplus is capped.
    private const float MAX_EXTRA_PIXELS = 32;

    private readonly TypefaceChain typefaces = new(families);

    /// <summary>None for what has no shape of its own: control codes, halves of pairs, unknown characters.</summary>
    public DynamicGlyph? Measure(char character, int size, FontStyle style)
    {
        if (size <= 0 || char.IsControl(character) || char.IsSurrogate(character))
            return null;
        if (typefaces.Find(character, style) is not { } font)
            return null;

        font.Size = size;
        ushort glyph = font.GetGlyph(character);
        float advance = font.MeasureText([glyph], out var ink);
        using var outline = font.GetGlyphPath(glyph);
        if (outline is { IsEmpty: false })
            ink = outline.TightBounds;
        if (ink.IsEmpty)
            return new DynamicGlyph(0, 0, 0, 0, advance);

        return new DynamicGlyph(Down(ink.Left), Down(-ink.Bottom), Up(ink.Right), Up(-ink.Top), advance);

        static int Down(float edge) => (int)MathF.Floor(edge - MARGIN);
        static int Up(float edge) => (int)MathF.Ceiling(edge + MARGIN);
    }

    /// <summary>The measured glyph with its place on the sheet; none when there is no room.</summary>
    public DynamicGlyph? Draw(DynamicGlyph glyph, GlyphKey key, float pixelScale, GlyphSheet sheet)
    {
        float realSize = key.Size * pixelScale;
        float density = (realSize + MathF.Min(realSize, MAX_EXTRA_PIXELS)) / key.Size;
        var extent = new Vector2(glyph.Right - glyph.Left, glyph.Top - glyph.Bottom) * density;
        int width = (int)MathF.Ceiling(extent.x), height = (int)MathF.Ceiling(extent.y);
        if (sheet.Reserve(width, height) is not var (x, y))
            return null;

        var font = typefaces.Find(key.Character, key.Style)!;
        font.Size = key.Size * density;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8), rowBytes: width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.DrawText($"{key.Character}", -glyph.Left * density, glyph.Top * density, SKTextAlign.Left, font, paint);
        sheet.Texture.WriteCoverage(x, y, width, height, bitmap.GetPixelSpan());

        float side = sheet.Side;
        return glyph with { Uv = new Rect(x / side, 1 - (y + extent.y) / side, extent.x / side, extent.y / side) };
    }

    public void Dispose() => typefaces.Dispose();
}
