/*
 * Measures text by the same cursor that printing uses. PrintedSize also moves a pen, wraps at the
 * region width and keeps the widest reach, whereas OffsetToFit ignores wrapping and works
 * backwards from the end of the text. Both need a layout that has been updated, and both call
 * Prepare, which empties the colour stack, so neither may run in the middle of printing.
 */
using System;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>Tells how much room a text takes.</summary>
internal static class TextMeasurer
{
    public static Vector2 PrintedSize(this TextLayout layout, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Vector2.Zero;

        layout.Prepare(text);
        var pen = new Pen(layout);
        float widest = 0f;
        for (var at = new TextCursor(layout, text); at.MoveNext();)
        {
            if (at.Piece == TextPiece.LineFeed)
                pen.NewLine();
            if (layout.PrintedAdvance(at) is not { } advance)
                continue;

            // A piece that does not fit goes to a new line. If it already stands first on its
            // line, a glyph is skipped and the walk goes on, while a symbol ends it.
            if (pen.Fits(at, advance))
                widest = MathF.Max(widest, pen.Reach(at, advance));
            else if (!pen.IsAtLineStart)
            {
                if (at.Symbol != null)
                    widest = MathF.Max(widest, pen.X);
                pen.NewLine();
            }
            else if (at.Symbol == null)
                continue;
            else
                break;

            pen.Pass(ref at, advance);
        }

        // A piece that wrapped onto the last line has not been counted yet; the line width leaves
        // out the spacing after it.
        if (pen.X > widest)
            widest = MathF.Max(widest, pen.LineWidth);
        return new Vector2(MathF.Ceiling(widest), MathF.Ceiling(pen.LineTop + pen.LineHeight));
    }

    /// <summary>How many characters to leave out at the start so that the rest fits in one line.</summary>
    public static int OffsetToFit(this TextLayout layout, string? text)
    {
        if (string.IsNullOrEmpty(text) || layout.regionWidth <= 0)
            return 0;

        layout.Prepare(text);
        var sizes = layout.mSizes;
        for (var at = new TextCursor(layout, text); at.MoveNext(); at.KeepForKerning())
        {
            float advance = at.Advance;
            if (advance == 0f && at.Symbol == null)
                continue;

            sizes.Add(advance + layout.finalSpacingX);
            // A symbol puts its whole width on its first character and zero on the others: length
            // 3 and width 20 give 20, 0, 0 without spacing.
            for (int i = at.Start + 1; i < at.End; i++)
                sizes.Add(0f);
        }

        float room = layout.regionWidth;
        int first = sizes.Count;
        // Takes widths from the end until the room is used up. Widths 10, 10, 10 in a room of 25
        // leave -5 at index 0, so the answer is 1. An exact fit leaves 0 and keeps that character.
        while (first > 0 && room > 0f)
            room -= sizes[--first];
        // The list is shared and not cleared on entry, so it must be left empty.
        sizes.Clear();
        return room < 0f ? first + 1 : first;
    }

    /// <summary>
    /// Null means no glyph to place, and the caller then adds neither width nor spacing.
    /// </summary>
    private static float? PrintedAdvance(this TextLayout layout, in TextCursor at) => at.Piece switch
    {
        TextPiece.Character => layout.GetGlyph(at.Character, at.prev, at.Scale)?.advance,
        TextPiece.Symbol => at.Advance,
        _ => null,
    };
}
