using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Fonts;

/// <summary>Plain text that stands in the scene among the other renderers, centred on its position.</summary>
public sealed class SceneText : Renderer
{
    /// <summary>From the top of a line down to its baseline, in font sizes; it centres capitals and digits.</summary>
    private const float BASELINE = 0.86f;

    private const int OUTLINE_COPIES = 12;

    private readonly List<(Rect Area, Rect Uv)> glyphs = [];

    // Made once: pooled texts are switched on and off hundreds of times a second.
    private readonly Action<DynamicFont> reprint;
    private bool isStale = true;

    public SceneText() => reprint = Reprint;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>None means the default font.</summary>
    public DynamicFont? Font { get; set => Change(ref field, value); }

    /// <summary>In units of the scene, as is the width of the outline.</summary>
    public int FontSize { get; set => Change(ref field, value); } = 32;

    public FontStyle FontStyle { get; set => Change(ref field, value); }

    public Color Color { get; set; } = Color.White;

    /// <summary>Fades the text and its outline together.</summary>
    public float Alpha { get; set; } = 1;

    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set; }

    private DynamicFont FontInUse => Font ?? DynamicFont.Default;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DynamicFont.TextureRebuilt += reprint;
        isStale = true;
    }

    protected override void OnDisabled()
    {
        DynamicFont.TextureRebuilt -= reprint;
        base.OnDisabled();
    }

    protected override void Draw(DrawList list)
    {
        if (Alpha <= 0)
            return;
        if (isStale)
            LayOut();

        int copies = OutlineWidth > 0 ? OUTLINE_COPIES : 0;
        var quads = list.AddQuads(StyleOf(list, FontInUse.Texture), glyphs.Count * (copies + 1));

        // The copies overlap under the text, so they must fade much faster or the text would darken as it fades.
        var outline = OutlineColor.WithAlpha(OutlineColor.a * MathF.Pow(Color.a * Alpha, 4));
        for (int i = 0; i < copies; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / copies);
            Write(ref quads, new Vector2(cos, sin) * OutlineWidth, outline);
        }
        Write(ref quads, Vector2.Zero, Color.WithAlpha(Color.a * Alpha));
    }

    private void Write(ref Span<Vertex> quads, Vector2 shift, PackedColor color)
    {
        foreach (var (area, uv) in glyphs)
        {
            Quad.Write(quads, area with { x = area.x + shift.x, y = area.y + shift.y }, uv, color, Transform.ToWorld);
            quads = quads[Vertex.PER_QUAD..];
        }
    }

    private void Reprint(DynamicFont font)
    {
        if (font == FontInUse)
            LayOut();
    }

    private void LayOut()
    {
        isStale = false;
        glyphs.Clear();
        FontInUse.Request(Text, FontSize, FontStyle);

        float baseline = ((Text.AsSpan().Count('\n') + 1) / 2f - BASELINE) * FontSize;
        foreach (var line in Text.AsSpan().Split('\n'))
        {
            LayOutLine(Text.AsSpan(line), baseline);
            baseline -= FontSize;
        }
    }

    private void LayOutLine(ReadOnlySpan<char> line, float baseline)
    {
        int first = glyphs.Count;
        float x = 0;
        foreach (char character in line)
        {
            if (!FontInUse.TryGetGlyph(character, FontSize, FontStyle, out var glyph))
                continue;
            if (!glyph.IsBlank)
                glyphs.Add((glyph.AreaAt(new Vector2(x, baseline)), glyph.Uv));
            x += glyph.Advance;
        }

        foreach (ref var glyph in CollectionsMarshal.AsSpan(glyphs)[first..])
            glyph.Area.x -= x / 2;
    }

    private void Change<T>(ref T setting, T value)
    {
        isStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
