using Zelk.Engine.Fonts;

namespace Zelk.UI;

/// <summary>Reads a text piece by piece and follows its markup. Every walk over a text is built on it.</summary>
internal struct TextCursor(TextLayout layout, string text)
{
    /// <summary>The character that kerning looks back to; none after a line break or a symbol.</summary>
    public char prev;

    public TextPiece Piece { get; private set; }
    public int Start { get; private set; }
    public int End { get; private set; }
    public TextStyle Style { get; private set; }
    public MarkupTag Tag { get; private set; }
    public InlineSymbol? Symbol { get; private set; }

    public readonly char Character => text[Start];

    public readonly float Scale => Style.IsSmall ? layout.fontScale * TextLayout.sizeShrinkage : layout.fontScale;

    /// <summary>The width of the piece, without the spacing after it.</summary>
    public readonly float Advance => Piece switch
    {
        TextPiece.Character => layout.GetGlyphWidth(Character, prev, Scale),
        TextPiece.Symbol => Symbol!.Advance * Scale,
        _ => 0f,
    };

    public bool MoveNext()
    {
        Start = End;
        if (Start >= text.Length)
            return false;

        Symbol = null;
        End = Start + 1;
        Piece = Read();
        if (Piece is TextPiece.LineFeed or TextPiece.Symbol)
            prev = default;
        return true;
    }

    /// <summary>Makes the next glyph kern against this one.</summary>
    public void KeepForKerning()
    {
        if (Piece == TextPiece.Character)
            prev = Character;
    }

    /// <summary>Continues at an earlier index, with no tag between there and here.</summary>
    public void ResumeAt(int index) => End = index;

    private TextPiece Read()
    {
        if (Character < ' ')
            return Character == '\n' ? TextPiece.LineFeed : TextPiece.Control;

        if (layout.encoding && MarkupTag.At(text, Start) is { } tag)
        {
            (Tag, Style, End) = (tag, Style.After(tag), Start + tag.Length);
            return TextPiece.Tag;
        }

        Symbol = layout.useSymbols ? layout.GetSymbol(text, Start, text.Length) : null;
        if (Symbol == null)
            return TextPiece.Character;

        End = Start + Symbol.Length;
        return TextPiece.Symbol;
    }
}
