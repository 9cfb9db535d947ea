/*
 * Turns glyphs, their underline or strike, symbols and emojis into quads placed by the pen. Follow
 * takes in the markup at the cursor and stores the resulting colour for the paint methods to use
 * until its next call; a copy of the struct made earlier keeps the old colour. PaintGlyph raises
 * the glyph for its script, then Paint asks ColorAt for the colour at each corner's height and
 * adds the quads.
 */
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>Writes the quads of single glyphs, lines and symbols in the colour and style that the markup set.</summary>
internal struct GlyphPainter(TextLayout layout, Quads quads)
{
    private const float SUBSCRIPT_DROP = 0.4f;
    private const float SUPERSCRIPT_LIFT = 0.05f;
    private const float ITALIC_SLANT = 0.1f;
    /// <summary>
    /// With channels from 0 to 1, unmarked ones land in 0 to 0.49 and the marked one in 0.51 to 1,
    /// so the two ranges never meet.
    /// </summary>
    private const float PACKED_COLOR_SHARE = 0.49f;
    private const float PACKED_CHANNEL_MARK = 0.51f;

    private static readonly Vector2[] mBoldOffset = [new(-0.25f, 0f), new(0.25f, 0f), new(0f, -0.25f), new(0f, 0.25f)];
    private static readonly Vector2[] NoOffset = [Vector2.Zero];

    private Color color = layout.tint;

    public void Follow(in TextCursor at)
    {
        // The tag changes the ink's colours, so it is applied before they are mixed with the tint.
        layout.ink.Apply(at.Tag, layout.ink.mColors, layout.premultiply);
        color = layout.ink.Mix(layout.tint, at.Style.IgnoreColor);
    }

    public readonly void PaintGlyph(EmojiText.GlyphInfo glyph, in TextCursor at, in Pen before, in Pen after)
    {
        var origin = new Vector2(before.X, -before.LineTop);
        // This moves the caller's own glyph object, so painting the same one twice in a raised
        // script would lift it twice.
        Raise(glyph, at.Style.Script);
        if (!LineBreaks.IsSpace(at.Character))
        {
            // The height is signed: 20 gives a slant of 2, and -20, where v0 is the upper corner,
            // gives -2.
            float slant = at.Style.Italic ? ITALIC_SLANT * (glyph.v1.y - glyph.v0.y) : 0f;
            Paint(glyph, origin + glyph.v0, origin + glyph.v1, ToUv(glyph.u0), ToUv(glyph.u2), at.Style.Bold, slant);
        }

        // Spaces get this far too, so lines run on between words; with both styles on, only the
        // strike is drawn.
        if (!at.Style.Strike && !at.Style.Underline)
            return;
        if (layout.GetGlyph(at.Style.Strike ? '-' : '_', at.Character, at.Scale) is not { } dash)
            return;

        Raise(dash, at.Style.Script);

        // The middle column of the dash, stretched, joins its neighbours without a seam.
        Vector2 uvFrom = ToUv(dash.u0), uvTo = ToUv(dash.u2);
        uvFrom.x = uvTo.x = (uvFrom.x + uvTo.x) / 2f;
        // Running from pen to pen, not between the glyph's edges, the dash covers the whole
        // advance.
        Vector2 from = new(before.X, origin.y + dash.v0.y), to = new(after.X, origin.y + dash.v1.y);
        Paint(dash, from, to, uvFrom, uvTo, at.Style.Bold, slant: 0f);
    }

    public readonly void PaintSymbol(InlineSymbol symbol, in Pen pen)
    {
        bool isColored = layout.symbolStyle == EmojiText.SymbolStyle.Colored;
        // Outside the coloured style a symbol takes only the text's alpha, so it fades along with
        // the text.
        PaintPicture(symbol, pen, lift: 0f, isColored ? color : Color.White with { a = color.a });
    }

    /// <summary>Raised by as much as the line's end will lower it, when it is what made the line tall.</summary>
    public readonly void PaintEmoji(InlineSymbol emoji, in Pen pen)
    {
        float excess = layout.fontScale * emoji.OffsetY + emoji.Height - layout.finalLineHeight;
        PaintPicture(emoji, pen, excess * layout.emojiAlignment.ShareAbove(), Color.White);
    }

    private readonly void PaintPicture(InlineSymbol symbol, in Pen pen, float lift, Color tint)
    {
        float scale = layout.fontScale;
        // Offsets count downwards: at scale 2, line top 0 and no lift, OffsetY 3 and Height 10
        // span y from -6 to -26.
        float left = pen.X + scale * symbol.OffsetX, top = lift - pen.LineTop - scale * symbol.OffsetY;
        Vector2 from = new(left, top - scale * symbol.Height), to = new(left + scale * symbol.Width, top);
        quads.Add(from, to, symbol.UvRect.Min, symbol.UvRect.Max, tint, tint, slant: 0f);
    }

    private readonly void Paint(
        EmojiText.GlyphInfo glyph, Vector2 from, Vector2 to, Vector2 uvFrom, Vector2 uvTo, bool bold, float slant)
    {
        Color s_c0 = ColorAt(glyph.v0.y, glyph.channel), s_c1 = ColorAt(glyph.v1.y, glyph.channel);
        foreach (var offset in bold ? mBoldOffset : NoOffset)
            quads.Add(from + offset, to + offset, uvFrom, uvTo, s_c0, s_c1, slant);
    }

    private readonly Color ColorAt(float y, int channel)
    {
        // A packed glyph needs its colour channels for the mark, so it takes no gradient.
        if (channel is not (0 or BitmapGlyph.ALL_CHANNELS))
            return MarkChannel(channel);
        if (!layout.gradient)
            return color;

        float size = layout.pixelDensity * layout.finalSize;
        // The line's top, y 0, gives 1 and the top colour; with size 20 and scale 1, y -5 gives
        // 0.75.
        float height = (size + y / layout.fontScale) / size;
        return Color.Lerp(layout.gradientBottom * color, layout.gradientTop * color, height);
    }

    /// <summary>A packed font's shader finds the glyph in the one channel whose colour is above a half.</summary>
    private readonly Color MarkChannel(int channel)
    {
        return new Color(Pack(color.r, bit: 4), Pack(color.g, bit: 2), Pack(color.b, bit: 1), Pack(color.a, bit: 8));

        float Pack(float value, int bit) => value * PACKED_COLOR_SHARE + (channel == bit ? PACKED_CHANNEL_MARK : 0f);
    }

    /// <summary>Moves the corners themselves, so that the gradient follows the glyph's place in the line.</summary>
    private readonly void Raise(EmojiText.GlyphInfo glyph, ScriptMode script)
    {
        var lift = new Vector2(0f, Lift(script));
        (glyph.v0, glyph.v1) = (glyph.v0 + lift, glyph.v1 + lift);
    }

    /// <summary>
    /// At a TextHeight of 20, subscript moves by -8 and superscript by 1.
    /// </summary>
    private readonly float Lift(ScriptMode script) => script switch
    {
        ScriptMode.Subscript => -SUBSCRIPT_DROP * layout.TextHeight,
        ScriptMode.Superscript => SUPERSCRIPT_LIFT * layout.TextHeight,
        _ => 0f,
    };

    private readonly Vector2 ToUv(Vector2 coordinates) => layout.bitmapFont?.TexelToUv(coordinates) ?? coordinates;
}
