/*
 * Breaks a text into lines in one pass of a cursor. Wrap checks the region and builds a wrapper,
 * and Run hands each piece to Step until the text is done or a step returns false. Visible pieces
 * are only measured at first; they are copied once a space, tag, line feed or cut settles that
 * they stay on the line, and start marks how far that has come. A word that overflows can
 * therefore be read again on the next line. The pass resets, changes and finally clears the ink of
 * the layout, so passes on one layout must not overlap.
 */
using System;
using System.Text;

namespace Zelk.UI;

/// <summary>One pass that copies a text and breaks it into lines that fit the region.</summary>
internal sealed class TextWrapper
{
    private const string ELLIPSIS = "...";
    private const string POP_COLOR = "[-]";
    /// <summary>
    /// Rescues a quotient that falls just short: a height of 59.9 with lines of 20 gives 2.995,
    /// which becomes 3.005 and counts as 3 lines.
    /// </summary>
    private const float LINE_COUNT_TOLERANCE = 0.01f;

    private readonly TextLayout layout;
    private readonly string text;
    private readonly StringBuilder output;
    private readonly bool keepCharCount, wrapColors, useEllipsis;
    private readonly int maxLineCount;

    /// <summary>The width up to which a line leaves room for the ellipsis.</summary>
    private readonly float ellipsisLimit;

    private TextCursor at;
    private TextStyle copiedStyle;
    private int tagEnd;
    private int lineCount = 1;
    private bool lineIsEmpty = true;
    /// <summary>
    /// Stays set for the rest of the pass once an eastern character is met. From then on spaces no
    /// longer end words, so a line without an ended word is cut at the character that overflows.
    /// </summary>
    private bool eastern;
    private bool fits = true;
    private bool restOfLineFits;
    private float usedWidth, copiedWidth;

    /// <summary>The first character that is not copied yet.</summary>
    private int start;

    /// <summary>The last character after which the ellipsis still fits.</summary>
    private int lastFit;

    /// <summary>How long the output is once <see cref="lastFit"/> is copied.</summary>
    private int lengthAtLastFit;

    private TextWrapper(TextLayout layout, string text, bool keepCharCount, bool wrapLineColors, bool useEllipsis)
    {
        (this.layout, this.text, this.keepCharCount, this.useEllipsis) = (layout, text, keepCharCount, useEllipsis);
        output = new StringBuilder(text.Length * 2);
        at = new TextCursor(layout, text);
        wrapColors = wrapLineColors && layout.useSymbols;
        maxLineCount = LinesThatFit(layout);

        layout.Prepare(text);
        layout.ink.Reset(layout.tint);

        float dotWidth = layout.finalSpacingX + layout.GetGlyphWidth('.', '.', layout.fontScale);
        ellipsisLimit = layout.regionWidth - ELLIPSIS.Length * dotWidth;
    }

    private bool IsLastLine => lineCount == maxLineCount;

    /// <summary>Before the last line, only a word that is too long for a line of its own is cut.</summary>
    private bool EllipsisApplies => useEllipsis && (IsLastLine || (lineIsEmpty && !eastern));

    /// <summary>A word that ends in a tag is already copied, but the space after it still ends it.</summary>
    private bool FollowsWord => start < at.Start || (tagEnd == at.Start && copiedWidth > 0f);

    /// <returns>Whether the text fits. One that was cut within the allowed number of lines counts as fitting.</returns>
    public static bool Wrap(
        TextLayout layout, string? text, out string wrapped, bool keepCharCount, bool wrapLineColors, bool useEllipsis)
    {
        wrapped = "";
        if (layout.regionWidth < 1 || layout.regionHeight < 1 || layout.finalLineHeight < 1f)
            return false;
        // lineCount starts at 1 and IsLastLine tests for equality, so with 0 lines no line would
        // ever be the last.
        if (LinesThatFit(layout) == 0)
            return false;

        text = string.IsNullOrEmpty(text) ? " " : text;
        return new TextWrapper(layout, text, keepCharCount, wrapLineColors, useEllipsis).Run(out wrapped);
    }

    private static int LinesThatFit(TextLayout layout)
    {
        int allowed = layout.maxLines > 0 ? layout.maxLines : TextLayout.UNLIMITED;
        return Math.Min(allowed, (int)(layout.regionHeight / layout.finalLineHeight + LINE_COUNT_TOLERANCE));
    }

    private bool Run(out string wrapped)
    {
        if (wrapColors)
            ReopenColors();
        lengthAtLastFit = output.Length;

        bool isCut = false;
        while (!isCut && at.MoveNext())
            isCut = !Step();

        if (!isCut)
            CopyUpTo(text.Length);
        if (wrapColors)
            output.Append(POP_COLOR);

        layout.ink.mColors.Clear();
        wrapped = output.ToString();
        // Overflow raises lineCount past the maximum when it cuts the last line, which makes this
        // false; an ellipsis leaves lineCount alone. Without a positive maxLines a cut text never
        // counts as fitting, because lineCount is at least 1.
        return fits && (!isCut || lineCount <= Math.Min(layout.maxLines, maxLineCount));
    }

    /// <returns>False, here and in the steps below, when the text ends at this piece.</returns>
    private bool Step()
    {
        eastern |= LineBreaks.IsEastern(at.Character);
        return at.Piece switch
        {
            TextPiece.LineFeed => TakeLineFeed(),
            TextPiece.Tag => TakeTag(),
            _ => TakeVisible(),
        };
    }

    private bool TakeLineFeed()
    {
        CopyUpTo(at.Start);
        if (IsLastLine)
            return false;

        output.Append('\n');
        BeginLine(at.End);
        return true;
    }

    private bool TakeTag()
    {
        // Committing the tag moves start past the last fit, so a cut in the text before the tag
        // must be decided now.
        if (useEllipsis && IsLastLine && start < lastFit && !RestOfLineFits())
            return EndWithEllipsis();

        layout.ink.Apply(at.Tag, layout.ink.mColors, layout.premultiply);
        Commit(at.End);
        lastFit = tagEnd = at.End;
        copiedStyle = at.Style;
        return true;
    }

    private bool TakeVisible()
    {
        if (WidthOf(at) is not { } width)
            return true;

        usedWidth += width;
        bool isSpace = at.Symbol == null && LineBreaks.IsSpace(at.Character);
        float limit = EllipsisApplies ? ellipsisLimit : layout.regionWidth;

        if (isSpace && !eastern && FollowsWord && !EndWord(limit))
            return false;
        if (useEllipsis && !isSpace && usedWidth < limit)
            MarkFit();
        if (usedWidth > layout.regionWidth)
            return Overflow(width, isSpace);

        at.KeepForKerning();
        return true;
    }

    private bool EndWord(float limit)
    {
        // Where no ellipsis applies, limit equals the region's width and this cannot hold. With a
        // width of 100 and a limit of 85, a space that brings the line to 90 cuts the text.
        if (usedWidth > limit && usedWidth < layout.regionWidth && start < lastFit)
            return EndWithEllipsis();

        // On the last line a space at or past the limit is left out of the output, yet start still
        // skips it.
        Commit(IsLastLine && usedWidth >= limit ? at.Start : at.End);
        start = at.End;
        lineIsEmpty = false;
        return true;
    }

    private bool Overflow(float width, bool isSpace)
    {
        if (!lineIsEmpty && !IsLastLine)
        {
            // The unfinished word moves to the next line and is measured again. Its tags are not
            // applied twice, because TakeTag has already moved start behind them.
            at.ResumeAt(start);
            BreakLine(start);
            return true;
        }

        if (EllipsisApplies && at.Start > 0)
            return EndWithEllipsis();

        CopyUpTo(at.Start);
        if (wrapColors)
            output.Append(POP_COLOR);
        fits &= isSpace || eastern;
        if (IsLastLine)
        {
            lineCount++;
            return false;
        }

        BreakLine(isSpace ? at.End : at.Start);
        at.KeepForKerning();
        if (!isSpace)
        {
            usedWidth = width;
            MarkFit();
        }
        return true;
    }

    private bool EndWithEllipsis()
    {
        // Uncopied text is taken up to the last fit. If there is none, output that is too wide is
        // shortened instead; Math.Min is needed because a greater Length would pad the builder
        // with null characters.
        if (lastFit > start)
            CopyUpTo(lastFit + 1);
        else if (copiedWidth > ellipsisLimit)
            output.Length = Math.Min(output.Length, lengthAtLastFit);

        if (copiedStyle.IsSmall)
            output.Append("[/sub]");
        output.Append(ELLIPSIS);
        return false;
    }

    /// <summary>Looks ahead once for the whole line, which keeps a line full of tags linear.</summary>
    private bool RestOfLineFits()
    {
        // Only true is remembered: false ends the pass at once, and the last line, the only one
        // asked about, has no successor.
        if (restOfLineFits)
            return true;

        float width = usedWidth;
        for (var ahead = at; ahead.MoveNext() && ahead.Piece != TextPiece.LineFeed; ahead.KeepForKerning())
        {
            width += WidthOf(ahead) ?? 0f;
            if (width > layout.regionWidth)
                return false;
        }
        return restOfLineFits = true;
    }

    /// <summary>None for what takes no room and ends no word.</summary>
    private float? WidthOf(in TextCursor piece)
    {
        float advance = piece.Advance;
        // A piece without a width stays uncopied until something behind it is copied. A space with
        // no advance still gets a width, so that it can end a word.
        if (advance == 0f && piece.Symbol == null && !LineBreaks.IsSpace(piece.Character))
            return null;

        float width = advance + layout.finalSpacingX;
        return piece.Style.IsSmall ? MathF.Round(width) : width;
    }

    private void MarkFit()
    {
        lastFit = at.End - 1;
        // With 10 characters in the output, start at 4 and End at 7, this gives 13, which stays
        // right when the word is copied later.
        lengthAtLastFit = output.Length + at.End - start;
    }

    /// <summary>Copies text that will stay on this line.</summary>
    private void Commit(int end)
    {
        CopyUpTo(end);
        copiedWidth = usedWidth;
    }

    private void CopyUpTo(int end)
    {
        if (end <= start)
            return;

        output.Append(text, start, end - start);
        start = end;
    }

    private void BreakLine(int nextStart)
    {
        if (keepCharCount)
            LineBreaks.ReplaceLastSpace(output);
        else
            LineBreaks.EndLine(output);
        BeginLine(nextStart);
    }

    private void BeginLine(int nextStart)
    {
        if (wrapColors && output.Length > 0)
        {
            // Colours close before the line feed and reopen after it. With two of them open, two
            // closing tags go in front of the line feed and two colour codes behind it.
            int lineEnd = output[^1] == '\n' ? output.Length - 1 : output.Length;
            output.Insert(lineEnd, POP_COLOR, layout.ink.mColors.Count);
            ReopenColors();
        }

        lineCount++;
        lineIsEmpty = true;
        start = lastFit = nextStart;
        lengthAtLastFit = output.Length;
        usedWidth = copiedWidth = 0f;
        at.prev = default;
    }

    private void ReopenColors()
    {
        foreach (var color in layout.ink.mColors)
            output.Append('[').Append(ColorCode.WriteRgb(color)).Append(']');
    }
}
