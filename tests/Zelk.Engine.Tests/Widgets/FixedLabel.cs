/*
 * Gives input field tests a label whose measurements follow from the text length alone, so caret
 * and scroll positions can be worked out by hand.
 */
using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tests.Widgets;

/// <summary>A left-aligned label in which every character is ten units wide.</summary>
internal sealed class FixedLabel : Label
{
    private const int ADVANCE = 10;

    public override string text { get; set; } = "";

    public override int fontSize { get; set; }

    public override bool supportEncoding { get; set; } = true;

    public override Vector2 printedSize => new(text.Length * ADVANCE, ADVANCE);

    /// <summary>
    /// Finds the nearest gap between characters: 40 from the left edge gives 4, and points outside
    /// clamp to the ends.
    /// </summary>
    public override int GetCharacterIndex(Vector2 localPosition) =>
        Math.Clamp(Scalar.Round((localPosition.x - LocalRect.x) / ADVANCE), 0, text.Length);

    /// <summary>
    /// Counts the leading characters to drop: 15 in a width of 100 give 5.
    /// </summary>
    public override int CalculateOffsetToFit(string text) => Math.Max(0, text.Length - Width / ADVANCE);

    /// <summary>
    /// Draws nothing; it fails the test if a caret or selection end leaves the text.
    /// </summary>
    public override void PrintOverlay(
        int start, int end, WidgetGeometry? caret, WidgetGeometry? highlight, Color caretColor, Color highlightColor)
    {
        Assert.InRange(start, 0, text.Length);
        Assert.InRange(end, 0, text.Length);
    }
}
