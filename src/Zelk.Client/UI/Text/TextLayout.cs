/*
 * Holds the layout settings and answers what a glyph or symbol measures under them. After a
 * setting changes, Update must run, because the final values are stored and not computed on
 * reading. Prepare then requests the glyphs of one text, and the walks of measuring and printing
 * call GetSymbol, GetGlyph and GetGlyphWidth for each piece. The ink, the glyph record and the
 * scratch list are shared by all users of one layout, so walks that use them must not be
 * interleaved.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>The settings that a text is laid out with, and the glyph metrics that follow from them.</summary>
internal sealed class TextLayout
{
    public const int UNLIMITED = 1000000;
    public const float sizeShrinkage = 0.75f;

    public BitmapFont? bitmapFont;
    public DynamicFont? dynamicFont;
    public int fontSize = 16;
    public float fontScale = 1f;
    public float pixelDensity = 1f;
    public FontStyle fontStyle;
    public EmojiText.Alignment alignment = EmojiText.Alignment.Left;
    public EmojiText.EmojiAlignment emojiAlignment;
    public Color tint = Color.White;
    /// <summary>
    /// The rect width decides alignment, while the region width below decides where lines wrap.
    /// </summary>
    public int rectWidth = UNLIMITED, rectHeight = UNLIMITED;
    public int regionWidth = UNLIMITED, regionHeight = UNLIMITED;
    public int maxLines;
    public bool gradient;
    public Color gradientBottom = Color.White, gradientTop = Color.White;
    public bool encoding;
    public float spacingX, spacingY;
    public bool premultiply;
    public EmojiText.SymbolStyle symbolStyle;
    public bool hasEmojis;
    public EmojiProvider? emojiProvider;

    public readonly Ink ink = new();

    /// <summary>Scratch space for measuring.</summary>
    public readonly List<float> mSizes = [];

    private readonly EmojiText.GlyphInfo glyph = new();

    public int finalSize { get; private set; }
    public float finalSpacingX { get; private set; }
    public float finalLineHeight { get; private set; }
    public float baseline { get; private set; }
    public bool useSymbols { get; private set; }

    /// <summary>The height of a line without the spacing between lines.</summary>
    public float TextHeight => fontScale * fontSize;

    /// <summary>
    /// Without a request the baseline keeps its earlier value, even if the font size has changed.
    /// </summary>
    public void Update(bool request)
    {
        // The dynamic font is asked for its size in denser units, and its metrics are multiplied
        // by the density again later. Size 16 at density 0.5 asks for 32, and an advance of 20
        // then counts as 10.
        finalSize = Scalar.Round(fontSize / pixelDensity);
        finalSpacingX = spacingX * fontScale;
        finalLineHeight = (spacingY + fontSize) * fontScale;

        bool hasFont = bitmapFont != null || dynamicFont != null;
        // Emojis switch symbols on by themselves; symbols of the font also need a font, markup and
        // a style other than None.
        useSymbols = hasEmojis || (hasFont && encoding && symbolStyle != EmojiText.SymbolStyle.None);

        if (request && dynamicFont != null)
            baseline = FindBaseline(dynamicFont);
    }

    /// <summary>
    /// Must run before glyphs are looked up. It also empties the colour stack, so a printer has to
    /// call Ink.Reset afterwards, because Ink.Mix reads the last colour.
    /// </summary>
    public void Prepare(string text)
    {
        ink.mColors.Clear();
        dynamicFont?.Request(text, finalSize, fontStyle);
    }

    /// <summary>
    /// With emojis on, only the provider is asked, and the symbols of the bitmap font are not
    /// consulted.
    /// </summary>
    public InlineSymbol? GetSymbol(string text, int index, int textLength) =>
        hasEmojis ? emojiProvider?.MatchEmoji(text, index) : bitmapFont?.MatchSymbol(text, index, textLength);

    /// <summary>Answers one shared record, which the next call overwrites.</summary>
    public EmojiText.GlyphInfo? GetGlyph(char ch, char prev, float scale)
    {
        // A bitmap font takes precedence: a character missing from it gives null and is not looked
        // up in the dynamic font.
        if (BitmapGlyphOf(ch) is { } fromBitmap)
            return Describe(fromBitmap, ch, prev, scale);
        return TryGetDynamicGlyph(ch, out var mTempChar) ? Describe(mTempChar, scale * pixelDensity) : null;
    }

    /// <summary>
    /// Leaves the shared glyph record alone, so a result of GetGlyph stays valid across this call.
    /// A missing glyph has width 0.
    /// </summary>
    public float GetGlyphWidth(char ch, char prev, float scale)
    {
        if (BitmapGlyphOf(ch) is not { } found)
            return TryGetDynamicGlyph(ch, out var mTempChar) ? mTempChar.Advance * scale * pixelDensity : 0f;
        if (prev == default)
            return found.Advance * scale;
        // Kerning is in font units and is added before scaling: advance 10, kerning -1 and scale 2
        // give 18.
        return ((ch == LineBreaks.THIN_SPACE ? found.Advance >> 1 : found.Advance) + found.KerningAfter(prev)) * scale;
    }

    /// <summary>Centres the tallest ordinary glyph in the line.</summary>
    private float FindBaseline(DynamicFont font)
    {
        // The parenthesis stands for the tallest glyph; "A" replaces it when it is missing or
        // reports a top of 0.
        font.Request(")_-", finalSize, fontStyle);
        if (!font.TryGetGlyph(')', finalSize, fontStyle, out var tall) || tall.Top == 0)
        {
            font.Request("A", finalSize, fontStyle);
            if (!font.TryGetGlyph('A', finalSize, fontStyle, out tall))
                return 0f;
        }
        // Half of the height that the glyph leaves free goes above it. Size 16, top 12 and bottom
        // -2 leave 2 free, so the baseline is 12 + 1 = 13.
        return MathF.Round(tall.Top + (finalSize - tall.Top + tall.Bottom) / 2f);
    }

    /// <summary>
    /// A thin space borrows the glyph of the ordinary space.
    /// </summary>
    private BitmapGlyph? BitmapGlyphOf(char ch) => bitmapFont?.GetGlyph(ch == LineBreaks.THIN_SPACE ? ' ' : ch);

    private bool TryGetDynamicGlyph(char ch, out DynamicGlyph found)
    {
        found = default;
        // Comparing with true makes a missing font count as a missing glyph.
        return bitmapFont == null && dynamicFont?.TryGetGlyph(ch, finalSize, fontStyle, out found) == true;
    }

    private EmojiText.GlyphInfo Describe(BitmapGlyph source, char ch, char prev, float scale)
    {
        // Kerning goes into both the left edge and the advance, so the glyph and what follows it
        // move together.
        int kerning = prev == default ? 0 : source.KerningAfter(prev);
        int left = source.OffsetX + kerning;
        int advance = source.Advance + kerning;

        // Offsets count down from the top of the line: offset 2 and height 10 put the bottom at
        // -12 and the top at -2, before scaling.
        glyph.v0 = new Vector2(left, -source.OffsetY - source.Height) * scale;
        glyph.v1 = new Vector2(left + source.Width, -source.OffsetY) * scale;
        glyph.SetUvs(new Vector2(source.X, source.Y + source.Height), new Vector2(source.X + source.Width, source.Y));
        glyph.advance = (ch == LineBreaks.THIN_SPACE ? advance >> 1 : advance) * scale;
        glyph.channel = source.Channel;
        return glyph;
    }

    // Upside down against a bitmap glyph: v0 is the top corner. Texture coordinates, italics and gradients agree.
    private EmojiText.GlyphInfo Describe(DynamicGlyph source, float scale)
    {
        // Subtracting the baseline measures from the top of the line: top 12 with baseline 13 lies
        // at -1.
        glyph.v0 = new Vector2(source.Left, source.Top - baseline) * scale;
        glyph.v1 = new Vector2(source.Right, source.Bottom - baseline) * scale;
        glyph.SetUvs(new Vector2(source.Uv.XMin, source.Uv.YMax), new Vector2(source.Uv.XMax, source.Uv.YMin));
        glyph.advance = source.Advance * scale;
        glyph.channel = 0;
        return glyph;
    }
}
