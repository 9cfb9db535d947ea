using Zelk.Engine;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>The text engine under every label: fill its settings, call <see cref="Update()"/>, then lay out.</summary>
/// <remarks>All labels share the settings, so two layouts must never interleave.</remarks>
public static partial class EmojiText
{
    public const float sizeShrinkage = TextLayout.sizeShrinkage;

    private static readonly HostLocal<TextLayout> Shared = new(() => new TextLayout());

    public enum Alignment
    {
        Automatic = 0,
        Left = 1,
        Center = 2,
        Right = 3,
        Justified = 4,
    }

    /// <summary>How the symbols of a bitmap font are shown.</summary>
    public enum SymbolStyle
    {
        None = 0,
        Normal = 1,
        Colored = 2,
    }

    /// <summary>Where text and small emojis sit in a line that an emoji makes taller.</summary>
    public enum EmojiAlignment
    {
        Top = 0,
        Center = 1,
        Bottom = 2,
    }

    public static BitmapFont? bitmapFont { get => Layout.bitmapFont; set => Layout.bitmapFont = value; }
    public static DynamicFont? dynamicFont { get => Layout.dynamicFont; set => Layout.dynamicFont = value; }
    public static int fontSize { get => Layout.fontSize; set => Layout.fontSize = value; }
    public static float fontScale { get => Layout.fontScale; set => Layout.fontScale = value; }
    public static float pixelDensity { get => Layout.pixelDensity; set => Layout.pixelDensity = value; }
    public static FontStyle fontStyle { get => Layout.fontStyle; set => Layout.fontStyle = value; }
    public static Alignment alignment { get => Layout.alignment; set => Layout.alignment = value; }
    public static EmojiAlignment emojiAlignment { get => Layout.emojiAlignment; set => Layout.emojiAlignment = value; }
    public static Color tint { get => Layout.tint; set => Layout.tint = value; }
    public static int rectWidth { get => Layout.rectWidth; set => Layout.rectWidth = value; }
    public static int rectHeight { get => Layout.rectHeight; set => Layout.rectHeight = value; }
    public static int regionWidth { get => Layout.regionWidth; set => Layout.regionWidth = value; }
    public static int regionHeight { get => Layout.regionHeight; set => Layout.regionHeight = value; }
    public static int maxLines { get => Layout.maxLines; set => Layout.maxLines = value; }
    public static bool gradient { get => Layout.gradient; set => Layout.gradient = value; }
    public static Color gradientBottom { get => Layout.gradientBottom; set => Layout.gradientBottom = value; }
    public static Color gradientTop { get => Layout.gradientTop; set => Layout.gradientTop = value; }
    public static bool encoding { get => Layout.encoding; set => Layout.encoding = value; }
    public static float spacingX { get => Layout.spacingX; set => Layout.spacingX = value; }
    public static float spacingY { get => Layout.spacingY; set => Layout.spacingY = value; }
    public static bool premultiply { get => Layout.premultiply; set => Layout.premultiply = value; }
    public static SymbolStyle symbolStyle { get => Layout.symbolStyle; set => Layout.symbolStyle = value; }
    public static bool hasEmojis { get => Layout.hasEmojis; set => Layout.hasEmojis = value; }
    public static EmojiProvider? emojiProvider { get => Layout.emojiProvider; set => Layout.emojiProvider = value; }

    public static int finalSize => Layout.finalSize;
    public static float finalSpacingX => Layout.finalSpacingX;
    public static float finalLineHeight => Layout.finalLineHeight;
    public static float baseline => Layout.baseline;
    public static bool useSymbols => Layout.useSymbols;

    internal static TextLayout Layout => Shared.Value;

    public static void Update() => Update(request: true);

    /// <summary>Derives the final values from the settings; with a request, also a dynamic font's baseline.</summary>
    public static void Update(bool request) => Layout.Update(request);

    public static void Prepare(string text) => Layout.Prepare(text);

    public static InlineSymbol? GetSymbol(string text, int index, int textLength) =>
        Layout.GetSymbol(text, index, textLength);

    /// <inheritdoc cref="TextLayout.GetGlyph"/>
    public static GlyphInfo? GetGlyph(char ch, char prev, float fontScale = 1f) => Layout.GetGlyph(ch, prev, fontScale);

    public static float GetGlyphWidth(char ch, char prev, float fontScale = 1f) =>
        Layout.GetGlyphWidth(ch, prev, fontScale);

    /// <summary>One glyph, in pixels from the pen at the top of the line.</summary>
    public sealed class GlyphInfo
    {
        /// <summary>The left and the right corner: bottom and top in a bitmap font, top and bottom otherwise.</summary>
        public Vector2 v0, v1;

        /// <summary>Texture coordinates round the quad from <see cref="v0"/>; texels in a bitmap font.</summary>
        public Vector2 u0, u1, u2, u3;

        public float advance;

        /// <inheritdoc cref="BitmapGlyph.Channel"/>
        public int channel;

        internal void SetUvs(Vector2 from, Vector2 to) =>
            (u0, u1, u2, u3) = (from, new Vector2(from.x, to.y), to, new Vector2(to.x, from.y));
    }
}
