using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Engine.Fonts;

/// <summary>Lines of text over all that the cameras draw. They need no scene object, and last for one frame.</summary>
public sealed class TextOverlay : IDrawable
{
    private static readonly HostLocal<TextOverlay> instance = new(() => new TextOverlay());

    private readonly List<Line> lines = [];

    private TextOverlay()
    {
        Compositor.Current.Overlay = this;
        Host.Current.Each(FramePhase.Start, lines.Clear);
    }

    int IDrawable.Id => 0;

    int IDrawable.Layer => 0;

    /// <param name="area">In design pixels from the top left of the screen. The text ends where it does.</param>
    public static void Print(string text, Rect area, int fontSize, Color color) =>
        instance.Value.lines.Add(new Line(text, area, fontSize, color));

    void IDrawable.Draw(DrawList list)
    {
        // All glyphs first: making room for one may move the others.
        foreach (var line in lines)
            DynamicFont.Default.Request(line.Text, line.FontSize, default);
        foreach (var line in lines)
            Draw(line, DynamicFont.Default, list);
    }

    private static void Draw(Line line, DynamicFont font, DrawList list)
    {
        var style = new DrawStyle(Material.Default, font.Texture, 0);
        var pen = new Vector2(line.Area.x, Screen.Height - line.Area.y - line.FontSize);
        foreach (char character in line.Text)
        {
            if (!font.TryGetGlyph(character, line.FontSize, default, out var glyph))
                continue;
            if (pen.x + glyph.Advance > line.Area.x + line.Area.width)
                return;

            if (!glyph.IsBlank)
                Quad.Write(list.AddQuads(style, 1), glyph.AreaAt(pen), glyph.Uv, line.Color, Matrix4x4.Identity);
            pen.x += glyph.Advance;
        }
    }

    private readonly record struct Line(string Text, Rect Area, int FontSize, Color Color);
}
