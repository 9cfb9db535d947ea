/*
 * Recognises one markup tag at a given position, without keeping any state between calls. At
 * checks for the opening bracket, looks for the closing one, and then tries the fixed names before
 * the hexadecimal colour codes. Null means that the bracket is ordinary text, and callers step
 * over it as one character. Strip uses the same test, so what it removes is exactly what At
 * recognises.
 */
using System;
using System.Buffers;
using System.Text;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>One tag of the inline markup, such as "[b]", "[/sub]" or "[ff8000]".</summary>
/// <param name="Length">Its length in characters, brackets included.</param>
/// <param name="Opens">False for the closing form, which begins with a slash.</param>
internal readonly record struct MarkupTag(TagKind Kind, int Length, bool Opens = true, Color Color = default)
{
    public const string LINK_START = "[url=";
    public const string LINK_END = "[/url]";

    private const int LONGEST_FIXED_TAG = 10;

    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdefABCDEF");

    /// <summary>The tag that begins at the index. Anything malformed is no tag, and so is printed as text.</summary>
    public static MarkupTag? At(string text, int index)
    {
        // The unsigned cast turns a negative index into a huge one, so the -1 of a failed search
        // also ends here.
        if ((uint)index >= text.Length || text[index] != '[')
            return null;

        var rest = text.AsSpan(index);
        bool isLink = rest.StartsWith(LINK_START);
        // An address may have any length, so a link searches all the rest. Other tags need at most
        // ten characters: "[ff8000ff]" is eight digits and two brackets.
        int close = (isLink ? rest : rest[..Math.Min(rest.Length, LONGEST_FIXED_TAG)]).IndexOf(']');
        if (close < 0)
            return null;

        int length = close + 1;
        var name = rest[1..close];
        if (isLink)
            return new MarkupTag(TagKind.Link, length);
        // Reading name[0] needs no length check, because an empty name matches nothing in Named.
        return Named(name) is { } kind ? new MarkupTag(kind, length, name[0] != '/') : Numbered(name, length);
    }

    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        // The loop header has no step: a tag advances the index by its whole length, other text by
        // one. "[b]Hi[/b]" leaves "Hi", while "[x]" stays as it is.
        for (int index = 0; index < text.Length;)
        {
            if (At(text, index) is { } tag)
                index += tag.Length;
            else
                plain.Append(text[index++]);
        }
        return plain.ToString();
    }

    private static TagKind? Named(ReadOnlySpan<char> name) => name switch
    {
        "-" => TagKind.PopColor,
        "b" or "B" or "/b" or "/B" => TagKind.Bold,
        "i" or "I" or "/i" or "/I" => TagKind.Italic,
        "u" or "U" or "/u" or "/U" => TagKind.Underline,
        "s" or "S" or "/s" or "/S" => TagKind.Strike,
        "c" or "C" or "/c" or "/C" => TagKind.IgnoreColor,
        "sub" or "SUB" or "/sub" or "/SUB" => TagKind.Subscript,
        "sup" or "SUP" or "/sup" or "/SUP" => TagKind.Superscript,
        "/url" or "/URL" => TagKind.Link,
        _ => null,
    };

    /// <summary>
    /// The digit test comes first, so the channel readers get only hexadecimal digits. An empty
    /// name passes that test but fits no length, and becomes null.
    /// </summary>
    private static MarkupTag? Numbered(ReadOnlySpan<char> digits, int length) => digits.Length switch
    {
        _ when digits.ContainsAnyExcept(HexDigits) => null,
        2 => new MarkupTag(TagKind.Alpha, length, Color: new Color(1f, 1f, 1f, ColorCode.ReadChannel(digits))),
        6 => new MarkupTag(TagKind.PushRgb, length, Color: ColorCode.ReadRgb(digits)),
        8 => new MarkupTag(TagKind.PushRgba, length, Color: ColorCode.ReadRgba(digits)),
        _ => null,
    };
}
