using System;
using System.Collections.Generic;
using System.Linq;
using SkiaSharp;

namespace Zelk.Engine.Fonts;

/// <summary>Finds the typeface for a character: the first listed family that has it, else any that does.</summary>
internal sealed class TypefaceChain(IReadOnlyList<string> families) : IDisposable
{
    private const float SYNTHETIC_SKEW = -0.2f;

    private static readonly string[] PreferredLanguages = ["zh-Hans"];

    private readonly Dictionary<FontStyle, List<SKFont>> chains = [];

    /// <summary>A font of the chain, whose size the caller sets. None when the system lacks the character.</summary>
    public SKFont? Find(char character, FontStyle style)
    {
        if (!chains.TryGetValue(style, out var chain))
            chains[style] = chain = [.. families.Select(family => Open(family, style)).OfType<SKFont>()];

        if (chain.Find(font => font.ContainsGlyph(character)) is { } listed)
            return listed;
        if (SKFontManager.Default.MatchCharacter("", Native(style), PreferredLanguages, character) is not { } fallback)
            return null;

        chain.Add(Wrap(fallback, style));
        return chain[^1];
    }

    public void Dispose()
    {
        foreach (var font in chains.Values.SelectMany(chain => chain))
            font.Dispose();
        chains.Clear();
    }

    // Asked for a family that it lacks, the system may answer with some other one.
    private static SKFont? Open(string family, FontStyle style) =>
        SKFontManager.Default.MatchFamily(family, Native(style)) is { } typeface
        && typeface.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase)
            ? Wrap(typeface, style)
            : null;

    // Without hinting a glyph has the same shape at every size, so layout does not depend on the window.
    private static SKFont Wrap(SKTypeface typeface, FontStyle style) => new(typeface)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        BaselineSnap = false,
        Embolden = style.HasFlag(FontStyle.Bold) && !typeface.IsBold,
        SkewX = style.HasFlag(FontStyle.Italic) && !typeface.IsItalic ? SYNTHETIC_SKEW : 0,
    };

    private static SKFontStyle Native(FontStyle style) => style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        FontStyle.BoldAndItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };
}
