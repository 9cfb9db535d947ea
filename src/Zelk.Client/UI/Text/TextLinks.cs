/*
 * Rewrites addresses and keywords in a string as link tags around an underlined caption, and reads
 * the address back from a position. The replacing methods change the text and the index through
 * references, and a caller repeats them until they answer false. After each replacement the index
 * stands behind the inserted markup, which keeps the address inside the new tag from being found
 * again. AddressAt relies on the same opening and closing tags that Link writes.
 */
using System;

namespace Zelk.UI;

/// <summary>Turns addresses and keywords into link markup, and finds links again.</summary>
internal static class TextLinks
{
    private const int SKIP_WITHOUT_HOST = 7;

    private static readonly string[] Schemes = ["http://", "https://"];

    public static void ReplaceAll(ref string text)
    {
        foreach (string scheme in Schemes)
        {
            int index = 0;
            while (index < text.Length && ReplaceNext(ref text, ref index, scheme))
                continue;
        }
    }

    /// <summary>Links the next address and leaves only its host name visible. False when there is none.</summary>
    public static bool ReplaceNext(ref string text, ref int index, string prefix)
    {
        // The failed search below leaves -1 in the index, so a further call stops at once.
        if (index == -1)
            return false;

        index = text.IndexOf(prefix, Math.Min(index, text.Length), StringComparison.Ordinal);
        if (index == -1)
            return false;

        int host = index + prefix.Length;
        int hostEnd = text.IndexOfAny(['/', ' '], host);
        // The first comparison covers both an empty host and a host with no slash or space after
        // it, where hostEnd is -1. An address that is already part of an opening link tag is also
        // left alone.
        if (hostEnd <= host || IsInsideLinkTag(text, index))
        {
            // Stepping past the start of this match keeps the next search from finding it again,
            // and true tells the caller to go on.
            index += SKIP_WITHOUT_HOST;
            return true;
        }

        int space = text.IndexOf(' ', host);
        int end = space < 0 ? text.Length : space;
        // The whole address goes into the tag and only the host into the caption. With host 11, a
        // slash at 14 and the next space at 16, the caption is characters 11 to 13 and the address
        // ends at 15.
        index = Splice(ref text, index, end, Link(text[index..end], text[host..hostEnd]));
        return true;
    }

    public static bool LinkKeyword(ref string text, ref int index, string keyword, string address)
    {
        // Case is ignored in the search, but the caption keeps the spelling of the text. A miss
        // leaves the index unchanged.
        int start = text.IndexOf(keyword, Math.Clamp(index, 0, text.Length), StringComparison.OrdinalIgnoreCase);
        if (start < 0)
            return false;

        int end = start + keyword.Length;
        index = Splice(ref text, start, end, Link(address, text[start..end]));
        return true;
    }

    /// <summary>The address of the link that the character at the index belongs to.</summary>
    public static string? AddressAt(string text, int index)
    {
        // A caption is followed by at least the closing tag, so an index this near the end cannot
        // be on one.
        if (index < 0 || index >= text.Length - MarkupTag.LINK_END.Length)
            return null;

        // The backward search finds only an opening that lies whole before or at the index, so an
        // index on its first bracket is tested separately.
        int start = text.AsSpan(index).StartsWith(MarkupTag.LINK_START)
            ? index
            : text.AsSpan(0, index + 1).LastIndexOf(MarkupTag.LINK_START);
        int close = start < 0 ? -1 : text.IndexOf(']', start);
        if (close < 0)
            return null;

        int end = text.IndexOf(MarkupTag.LINK_END, close, StringComparison.Ordinal);
        // A closing tag before the index means that the link has already ended. A link without a
        // closing tag still counts.
        return end >= 0 && end < index ? null : text[(start + MarkupTag.LINK_START.Length)..close];
    }

    private static bool IsInsideLinkTag(string text, int index)
    {
        int start = text.AsSpan(0, index).LastIndexOf(MarkupTag.LINK_START);
        // Without an opening before the index, start is -1 and At answers null.
        return MarkupTag.At(text, start) is { } tag && index < start + tag.Length;
    }

    private static string Link(string address, string caption) =>
        $"{MarkupTag.LINK_START}{address}][u]{caption}[/u]{MarkupTag.LINK_END}";

    /// <returns>The position after what was put in.</returns>
    private static int Splice(ref string text, int start, int end, string replacement)
    {
        text = text[..start] + replacement + text[end..];
        return start + replacement.Length;
    }
}
