/*
 * Lays children out in cells sized by what they hold. A first pass measures each child and widens
 * its column and row, and a second one places it, since no start is known until all sizes are.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Arranges its children side by side, each column and row as large as the largest child in it.</summary>
public sealed class Table : Arranger
{
    public Vector2 Gap { get; set; }

    /// <summary>Where a child lies in a cell that is larger than it.</summary>
    public Pivot CellPivot { get; set; }

    private protected override void Arrange(List<Transform> children)
    {
        var (columns, rows) = CellsFor(children.Count);
        var (widths, heights) = (new float[columns], new float[rows]);
        // Measured in the table's own space, and before any child is moved.
        var bounds = children.ConvertAll(child => WidgetTree.BoundsOf(child, Transform));
        for (int i = 0; i < children.Count; i++)
        {
            var (column, row) = CellOf(i);
            widths[column] = Math.Max(widths[column], bounds[i].Size.x);
            heights[row] = Math.Max(heights[row], bounds[i].Size.y);
        }

        var (lefts, tops) = (Starts(widths, Gap.x), Starts(heights, Gap.y));
        // The last start plus the last length, so no gap trails.
        var whole = new Vector2(lefts[^1] + widths[^1], tops[^1] + heights[^1]);
        // Offsets count downwards while the pivot's fraction counts upwards, hence the flipped y:
        // TopLeft gives (0, 0).
        var lean = new Vector2(CellPivot.Fraction().x, 1 - CellPivot.Fraction().y);
        for (int i = 0; i < children.Count; i++)
        {
            var (column, row) = CellOf(i);
            var slack = new Vector2(widths[column], heights[row]) - (Vector2)bounds[i].Size;
            var position = children[i].LocalPosition;
            // Place sets a child's position, not its corner, so the distance between the two is
            // added.
            var fromCorner = new Vector2(position.x - bounds[i].Min.x, bounds[i].Max.y - position.y);
            Place(children[i], new Vector2(lefts[column], tops[row]) + slack * lean + fromCorner, whole);
        }
    }

    private static float[] Starts(float[] lengths, float gap)
    {
        // The first start stays 0; lengths 50 and 30 with a gap of 10 start at 0 and 60.
        float[] starts = new float[lengths.Length];
        for (int i = 1; i < lengths.Length; i++)
            starts[i] = starts[i - 1] + lengths[i - 1] + gap;
        return starts;
    }
}
