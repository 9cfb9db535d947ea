/*
 * Prints a label's wrapped text through the shared text engine as character positions, then
 * searches those for a point. Exact positions serve the hit on a character; approximate ones serve
 * the nearest gap and the moves of a caret. The positions live in one scratch object that Print
 * clears and refills, so a result must be used before the next print.
 */
using System.Collections.Generic;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;

namespace Zelk.UI;

/// <summary>Finds the characters, gaps and words of a label at points of its own space.</summary>
internal sealed class LabelHitTest
{
    /// <summary>Far enough to one side to reach the end of a line.</summary>
    private const float LINE_REACH = 1000;

    private static readonly HostLocal<LabelHitTest> Scratch = new(() => new LabelHitTest());

    private readonly List<Vector3> mTempVerts = [];
    private readonly List<int> mTempIndices = [];

    public static int? CharacterAt(UIEmojiBaseLabel label, Vector2 point) =>
        Print(label, precise: true) is { } found
            ? CharacterPositions.Containing(found.mTempVerts, found.mTempIndices, point)
            : null;

    public static int GapNear(UIEmojiBaseLabel label, Vector2 point) =>
        Print(label, precise: false)?.Nearest(point) ?? 0;

    /// <summary>Where the character under the point stands in the text before wrapping; -1 on a miss.</summary>
    public static int SourceIndexAt(UIEmojiBaseLabel label, Vector2 point) =>
        CharacterAt(label, point) is { } index
            ? LineBreaks.SourceIndex(label.printedText, label.processedText, index)
            : -1;

    public static string? WordAt(string text, int index)
    {
        if (index < 0 || index >= text.Length)
            return null;

        // The backward search includes the index itself. In "Hello, world", index 1 gives the
        // range 0 to 5, "Hello"; index 6, the space, gives a start of 7 and a stop of 6, so there
        // is no word.
        int start = text.LastIndexOfAny([' ', '\n'], index) + 1;
        int stop = text.IndexOfAny([' ', '\n', ',', '.'], index);
        int end = stop < 0 ? text.Length : stop;
        return start < end ? EmojiText.StripSymbols(text[start..end]) : null;
    }

    public static int MoveCaret(UIEmojiBaseLabel label, int index, Key key)
    {
        if (!label.isValid)
            return index;
        if (label.text == "" || Print(label, precise: false) is not { } gaps)
            return 0;

        // An index without a printed position is left unmoved, and a step may also end at the gap
        // it began from. In both cases the switch below sends Up and Home to the start of the
        // text, Down and End to its end.
        int at = gaps.mTempIndices.IndexOf(index);
        int moved = at < 0 ? index : gaps.Nearest((Vector2)gaps.mTempVerts[at] + StepOf(label, key));
        return moved != index ? moved : key switch
        {
            Key.Up or Key.Home => 0,
            Key.Down or Key.End => label.processedText.Length,
            _ => index,
        };
    }

    private static Vector2 StepOf(UIEmojiBaseLabel label, Key key) => key switch
    {
        Key.Up => new Vector2(0, label.defaultFontSize + label.effectiveSpacingY),
        Key.Down => -StepOf(label, Key.Up),
        Key.End => new Vector2(LINE_REACH, 0),
        Key.Home => -StepOf(label, Key.End),
        _ => Vector2.Zero,
    };

    /// <summary>None when the label shows nothing.</summary>
    private static LabelHitTest? Print(UIEmojiBaseLabel label, bool precise)
    {
        if (!label.isValid || label.processedText == "")
            return null;

        // The engine is held until the method returns, because printing reads the label's fonts
        // and settings from it; the filled lists remain usable afterwards.
        using var engine = label.UseEngine(out string wrapped);
        var positions = Scratch.Value;
        positions.mTempVerts.Clear();
        positions.mTempIndices.Clear();
        if (precise)
            EmojiText.PrintExactCharacterPositions(wrapped, positions.mTempVerts, positions.mTempIndices);
        else
            EmojiText.PrintApproximateCharacterPositions(wrapped, positions.mTempVerts, positions.mTempIndices);
        label.ApplyOffset(positions.mTempVerts, 0);
        return positions;
    }

    private int Nearest(Vector2 point) => EmojiText.GetApproximateCharacterIndex(mTempVerts, mTempIndices, point);
}
