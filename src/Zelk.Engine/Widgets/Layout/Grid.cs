/*
 * Spaces children by a fixed cell, measuring none of them: the base class turns an index into a
 * cell and applies the pivot.
 */
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Arranges the positions of its children at even distances, whatever their sizes.</summary>
public sealed class Grid : Arranger
{
    public Vector2 CellSize { get; set; } = new(200, 200);

    private protected override void Arrange(List<Transform> children)
    {
        var (columns, rows) = CellsFor(children.Count);
        // Spans first position to last, not outer edges: three columns of 200 make 400, one makes
        // 0.
        var whole = new Vector2(columns - 1, rows - 1) * CellSize;
        for (int i = 0; i < children.Count; i++)
        {
            var (column, row) = CellOf(i);
            Place(children[i], new Vector2(column, row) * CellSize, whole);
        }
    }
}
