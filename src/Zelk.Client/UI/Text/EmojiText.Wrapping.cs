using System.Text;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

// Measuring and wrapping.
public static partial class EmojiText
{
    public static bool IsSpace(char ch) => LineBreaks.IsSpace(ch);

    public static void EndLine(ref StringBuilder builder) => LineBreaks.EndLine(builder);

    public static void ReplaceSpaceWithNewline(ref StringBuilder builder) => LineBreaks.ReplaceLastSpace(builder);

    public static Vector2 CalculatePrintedSize(string? text) => Layout.PrintedSize(text);

    /// <inheritdoc cref="TextMeasurer.OffsetToFit"/>
    public static int CalculateOffsetToFit(string? text) => Layout.OffsetToFit(text);

    public static string GetEndOfLineThatFits(string text) => text[CalculateOffsetToFit(text)..];

    public static bool WrapText(string? text, out string finalText, bool wrapLineColors = false) =>
        WrapText(text, out finalText, keepCharCount: false, wrapLineColors, useEllipsis: false);

    /// <inheritdoc cref="TextWrapper.Wrap"/>
    /// <param name="keepCharCount">Lines end only by turning a space into a line feed, so indices stay valid.</param>
    /// <param name="wrapLineColors">Each line opens and closes its own colour tags.</param>
    public static bool WrapText(
        string? text, out string finalText, bool keepCharCount, bool wrapLineColors, bool useEllipsis = false) =>
        TextWrapper.Wrap(Layout, text, out finalText, keepCharCount, wrapLineColors, useEllipsis);
}
