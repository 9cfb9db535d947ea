/*
 * Prints a wrapped text in one of two passes, one for text and one for emojis. Both passes move
 * the pen over every glyph and symbol and differ only in what they paint, which leaves matching
 * gaps. Step hands each piece to its method, MakeRoom wraps when needed, and EndLine aligns the
 * vertices added since lineStart. The painter therefore has to append to the same lists, and a
 * line must be closed before anything of the next one is painted.
 */
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>Turns a wrapped text into quads. Text and emojis take one walk, so each emoji meets its gap.</summary>
internal struct TextPrinter
{
    private readonly TextLayout layout;
    private readonly Quads quads;
    private readonly bool printsEmojis;
    private GlyphPainter painter;
    private Pen pen;
    private int lineStart;

    private TextPrinter(TextLayout layout, Quads quads, bool printsEmojis)
    {
        (this.layout, this.quads, this.printsEmojis) = (layout, quads, printsEmojis);
        painter = new GlyphPainter(layout, quads);
        pen = new Pen(layout);
        // The list may already hold vertices; starting at its count leaves them unmoved.
        lineStart = quads.Verts.Count;
    }

    public static void PrintText(TextLayout layout, string? text, Quads quads) =>
        new TextPrinter(layout, quads, printsEmojis: false).Print(text);

    public static void PrintEmojis(TextLayout layout, string? text, Quads quads) =>
        new TextPrinter(layout, quads, printsEmojis: true).Print(text);

    private void Print(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        layout.Prepare(text);
        // Prepare has just emptied the colour stack, so the bottom colour must be put in after it.
        layout.ink.Reset(Color.White);

        var at = new TextCursor(layout, text);
        while (at.MoveNext() && Step(ref at))
            continue;

        // The last line has no line feed to close it, and a walk that stopped early also leaves an
        // open line.
        EndLine();
        layout.ink.mColors.Clear();
    }

    /// <returns>False when the piece is wider than a whole line, which ends the printing.</returns>
    private bool Step(ref TextCursor at)
    {
        switch (at.Piece)
        {
            case TextPiece.Character:
                return PrintCharacter(ref at);
            case TextPiece.Symbol:
                return PrintSymbol(ref at);
            // The emoji pass skips the painter here, but the cursor has already applied the tag to
            // its style, so sizes still change in both passes.
            case TextPiece.Tag when !printsEmojis:
                painter.Follow(at);
                break;
            case TextPiece.LineFeed:
                EndLine();
                break;
        }
        return true;
    }

    private bool PrintCharacter(ref TextCursor at)
    {
        // The glyph is the shared record of the layout. Nothing between here and the painting may
        // call GetGlyph again. A character without a glyph takes no room.
        if (layout.GetGlyph(at.Character, at.prev, at.Scale) is not { } glyph)
            return true;
        if (!MakeRoom(at, glyph.advance))
            return false;

        // Pen is a struct, so this is a copy. It is taken after MakeRoom, so that it stands on the
        // line where the glyph goes, and the painter gets the pen on both sides of the glyph.
        var before = pen;
        pen.Pass(ref at, glyph.advance);
        if (!printsEmojis)
            painter.PaintGlyph(glyph, at, before, pen);
        return true;
    }

    private bool PrintSymbol(ref TextCursor at)
    {
        if (!MakeRoom(at, at.Advance))
            return false;

        // Emojis are painted only in the emoji pass and symbols of the font only in the text pass;
        // otherwise the symbol just leaves its gap. Painting comes before Pass, while the pen is
        // still at the left edge.
        if (layout.hasEmojis && printsEmojis)
            painter.PaintEmoji(at.Symbol!, pen);
        else if (!layout.hasEmojis && !printsEmojis)
            painter.PaintSymbol(at.Symbol!, pen);

        pen.Pass(ref at, at.Advance);
        return true;
    }

    private bool MakeRoom(in TextCursor at, float advance)
    {
        if (pen.Fits(at, advance))
            return true;
        // A new line would offer no more room than this empty one, so the piece cannot be placed.
        if (pen.IsAtLineStart)
            return false;

        EndLine();
        return true;
    }

    private void EndLine()
    {
        layout.AlignLine(quads.Verts, lineStart, pen.LineWidth, LineAligner.QUAD);
        // An emoji has made the line taller. With line height 30 instead of 20 and centred emojis,
        // the vertices move down by 5. This must precede NewLine, which resets the height.
        if (pen.LineHeight > layout.finalLineHeight)
            layout.LowerInTallLine(quads.Verts, lineStart, quads.Verts.Count, pen.LineHeight);

        lineStart = quads.Verts.Count;
        pen.NewLine();
    }
}
