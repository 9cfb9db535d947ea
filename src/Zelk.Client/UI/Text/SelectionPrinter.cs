/*
 * Walks the text with a cursor and a pen, and turns one caret position and one selected range into
 * quads. A selection is gathered as a run that starts at its first character and is written when
 * the selection or the line ends. Each finished line is then aligned, from the vertex where it
 * began in each list. Pen, line and run carry over from piece to piece and are not reset, so each
 * Print needs a new instance.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>Writes the quad of the caret and the quads behind the selected characters.</summary>
internal struct SelectionPrinter(TextLayout layout, List<Vector3>? caret, List<Vector3>? highlight)
{
    private const float CARET_WIDTH = 2f;
    private const float LINE_END_WIDTH = 2f;

    private Pen pen = new(layout);
    private int line;
    private int caretLineStart = caret?.Count ?? 0;
    private int highlightLineStart = highlight?.Count ?? 0;
    private bool isCaretWritten;
    private float? runStart;

    /// <summary>The caret stands before the character at <paramref name="end"/>.</summary>
    public void Print(string? text, int start, int end)
    {
        text = string.IsNullOrEmpty(text) ? " " : text;
        layout.Prepare(text);
        int first = Math.Min(start, end), last = Math.Max(start, end);

        for (var at = new TextCursor(layout, text); at.MoveNext();)
        {
            float advance = at.Advance;
            // Tags, control characters and line feeds have no width and so never cause a wrap.
            // Wrapping comes before the caret test, which puts a caret at a wrap on the new line.
            if (advance != 0f && !pen.Fits(at, advance))
            {
                if (pen.IsAtLineStart)
                    break;
                EndLine(marksLineEnd: false);
            }

            // The caret follows end even when the selection runs backwards. If end lies inside a
            // tag or a symbol, the next piece takes the caret.
            if (at.Start >= end)
                WriteCaret();

            bool isSelected = at.Start >= first && at.Start < last;
            if (isSelected)
                runStart ??= pen.X;
            else
                EndRun();

            if (at.Piece == TextPiece.LineFeed)
                EndLine(marksLineEnd: isSelected);
            else if (advance != 0f)
                pen.Pass(ref at, advance);
        }

        WriteCaret();
        // The last line has no line feed to mark, so it gets the mark only when the selection
        // reaches the end of the text.
        EndLine(marksLineEnd: first < last && last == text.Length);
    }

    private void WriteCaret()
    {
        if (!isCaretWritten)
            Cover(caret, pen.X - CARET_WIDTH / 2f, pen.X + CARET_WIDTH / 2f);
        isCaretWritten = true;
    }

    private void EndRun()
    {
        // A missing run compares as false, so both null and a run without width write nothing.
        if (runStart < pen.X)
            Cover(highlight, runStart.Value, pen.X);
        runStart = null;
    }

    private void EndLine(bool marksLineEnd)
    {
        EndRun();
        if (marksLineEnd)
            Cover(highlight, pen.X, pen.X + LINE_END_WIDTH);

        // Alignment reads the width of the finished line from the pen, so it must come before
        // NewLine.
        caretLineStart = Align(caret, caretLineStart);
        highlightLineStart = Align(highlight, highlightLineStart);
        pen.NewLine();
        line++;
    }

    /// <returns>Where the vertices of the next line will begin.</returns>
    private readonly int Align(List<Vector3>? verts, int lineStart)
    {
        if (verts != null)
            layout.AlignLine(verts, lineStart, pen.LineWidth, LineAligner.QUAD);
        return verts?.Count ?? 0;
    }

    private readonly void Cover(List<Vector3>? verts, float left, float right)
    {
        float top = -line * layout.finalLineHeight;
        if (verts != null)
            new Quads(verts).Add(new Vector2(left, top - layout.TextHeight), new Vector2(right, top));
    }
}
