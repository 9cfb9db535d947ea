using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

// Tags, colour codes and links.
public static partial class EmojiText
{
    /// <summary>Steps past the tag at the index, if there is one.</summary>
    public static bool ParseSymbol(string text, ref int index)
    {
        int length = MarkupTag.At(text, index)?.Length ?? 0;
        index += length;
        return length > 0;
    }

    /// <summary>Steps past the tag at the index, if there is one, and records what it does.</summary>
    /// <param name="sub">0 on the line, 1 subscript, 2 superscript.</param>
    public static bool ParseSymbol(
        string text, ref int index, List<Color>? colors, bool premultiply,
        ref int sub, ref bool bold, ref bool italic, ref bool underline, ref bool strike, ref bool ignoreColor)
    {
        if (MarkupTag.At(text, index) is not { } tag)
            return false;

        if (colors != null)
            Layout.ink.Apply(tag, colors, premultiply);
        (var script, bold, italic, underline, strike, ignoreColor) =
            new TextStyle((ScriptMode)sub, bold, italic, underline, strike, ignoreColor).After(tag);
        sub = (int)script;
        index += tag.Length;
        return true;
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? StripSymbols(string? text) => text == null ? null : MarkupTag.Strip(text);

    public static bool IsHex(char ch) => char.IsAsciiHexDigit(ch);

    /// <summary>Reads the two digits that follow the index.</summary>
    public static float ParseAlpha(string text, int index) => ColorCode.ReadChannel(text.AsSpan(index + 1));

    public static Color ParseColor(string text, int offset = 0) => ParseColor24(text, offset);

    public static Color ParseColor24(string text, int offset = 0) => ColorCode.ReadRgb(text.AsSpan(offset));

    public static Color ParseColor32(string text, int offset = 0) => ColorCode.ReadRgba(text.AsSpan(offset));

    public static string EncodeAlpha(float a) => ColorCode.WriteChannel(a);

    public static string EncodeColor(Color color) => EncodeColor24(color);

    public static string EncodeColor24(Color color) => ColorCode.WriteRgb(color);

    public static string EncodeColor32(Color color) => ColorCode.WriteRgba(color);

    /// <summary>Markup that shows the text in exactly this colour, whatever the label's own is.</summary>
    public static string EncodeColor(string text, Color color) => $"[c][{EncodeColor24(color)}]{text}[-][/c]";

    /// <inheritdoc cref="TextLinks.ReplaceNext"/>
    public static bool ReplaceLink(ref string text, ref int index, string prefix) =>
        TextLinks.ReplaceNext(ref text, ref index, prefix);

    public static void ReplaceLinks(ref string text) => TextLinks.ReplaceAll(ref text);

    public static bool InsertHyperlink(ref string text, ref int index, string keyword, string link) =>
        TextLinks.LinkKeyword(ref text, ref index, keyword, link);
}
