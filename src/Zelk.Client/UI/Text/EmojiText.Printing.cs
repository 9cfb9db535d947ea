using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

// Geometry of a wrapped text. The origin is the top left of its first line, y up.
public static partial class EmojiText
{
    public static void Print(string? text, List<Vector3> verts, List<Vector2>? uvs, List<Color>? cols) =>
        TextPrinter.PrintText(Layout, text, new Quads(verts, uvs, cols));

    /// <summary>The quads for the gaps that <see cref="Print"/> leaves, given the same text and settings.</summary>
    public static void PrintEmojis(string? text, List<Vector3> verts, List<Vector2>? uvs, List<Color>? cols) =>
        TextPrinter.PrintEmojis(Layout, text, new Quads(verts, uvs, cols));

    public static void Align(List<Vector3> verts, int indexOffset, float printedWidth, int elements = 4) =>
        Layout.AlignLine(verts, indexOffset, printedWidth, elements);

    public static void EmojiAlign(List<Vector3> verts, int start, int end, float maxLineHeight) =>
        Layout.LowerInTallLine(verts, start, end, maxLineHeight);

    public static void PrintApproximateCharacterPositions(string? text, List<Vector3> verts, List<int> indices) =>
        CharacterPositions.PrintPoints(Layout, text, verts, indices);

    public static void PrintExactCharacterPositions(string? text, List<Vector3> verts, List<int> indices) =>
        CharacterPositions.PrintRectangles(Layout, text, verts, indices);

    public static int GetApproximateCharacterIndex(List<Vector3> verts, List<int> indices, Vector2 position) =>
        CharacterPositions.Nearest(verts, indices, position);

    /// <summary>Answers 0 for a position outside every character.</summary>
    public static int GetExactCharacterIndex(List<Vector3> verts, List<int> indices, Vector2 position) =>
        CharacterPositions.Containing(verts, indices, position) ?? 0;

    /// <inheritdoc cref="SelectionPrinter.Print"/>
    public static void PrintCaretAndSelection(
        string? text, int start, int end, List<Vector3>? caret, List<Vector3>? highlight) =>
        new SelectionPrinter(Layout, caret, highlight).Print(text, start, end);
}
