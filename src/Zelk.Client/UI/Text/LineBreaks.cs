using System.Text;

namespace Zelk.UI;

/// <summary>Where lines may end, and how a wrapped text lines up with the text it was made from.</summary>
internal static class LineBreaks
{
    public const char THIN_SPACE = '\u2009';

    private const char HAIR_SPACE = '\u200A';
    private const char ZERO_WIDTH_SPACE = '\u200B';
    private const char FIRST_EASTERN = '\u3000';

    public static bool IsSpace(char ch) => ch is ' ' or THIN_SPACE or HAIR_SPACE or ZERO_WIDTH_SPACE;

    /// <summary>Eastern scripts put no spaces between words, so their lines end anywhere.</summary>
    public static bool IsEastern(char ch) => ch >= FIRST_EASTERN;

    public static void EndLine(StringBuilder text)
    {
        if (!ReplaceLastSpace(text))
            text.Append('\n');
    }

    public static bool ReplaceLastSpace(StringBuilder text)
    {
        if (text.Length < 2 || !IsSpace(text[^1]))
            return false;

        text[^1] = '\n';
        return true;
    }

    /// <summary>Where a character of the wrapped text stands in the source. The two differ only in blanks.</summary>
    public static int SourceIndex(string source, string wrapped, int wrappedIndex)
    {
        int at = 0;
        for (int i = 0; i <= wrappedIndex && i < wrapped.Length; i++)
        {
            if (!IsBlank(wrapped[i]))
            {
                while (at < source.Length && IsBlank(source[at]))
                    at++;
            }

            if (i < wrappedIndex && at < source.Length && source[at] == wrapped[i])
                at++;
        }
        return at;
    }

    private static bool IsBlank(char ch) => ch == '\n' || IsSpace(ch);
}
