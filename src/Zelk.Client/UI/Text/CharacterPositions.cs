/*
 * Walks a wrapped text with a cursor and a pen and records where its characters lie, then looks up
 * positions in those records. The print methods differ in isExact, which picks points half-way
 * down the text or a pair of corners. Print hands pieces to Place, and EndLine aligns the vertices
 * added since lineStart. Nearest and Containing need the lists of the matching print method, still
 * paired as they were filled.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>Where the characters of a wrapped text lie: as points between them, or a rectangle for each.</summary>
internal struct CharacterPositions
{
    private readonly TextLayout layout;
    private readonly List<Vector3> verts;
    private readonly List<int> indices;
    private readonly bool isExact;
    private Pen pen;
    private int lineStart;

    private CharacterPositions(TextLayout layout, List<Vector3> verts, List<int> indices, bool isExact)
    {
        (this.layout, this.verts, this.indices, this.isExact) = (layout, verts, indices, isExact);
        pen = new Pen(layout);
        lineStart = verts.Count;
    }

    public static void PrintPoints(TextLayout layout, string? text, List<Vector3> verts, List<int> indices) =>
        new CharacterPositions(layout, verts, indices, isExact: false).Print(text);

    public static void PrintRectangles(TextLayout layout, string? text, List<Vector3> verts, List<int> indices) =>
        new CharacterPositions(layout, verts, indices, isExact: true).Print(text);

    /// <summary>The index of the nearest point in the nearest line.</summary>
    public static int Nearest(List<Vector3> points, List<int> indices, Vector2 position)
    {
        int found = 0;
        (float, float) least = (float.MaxValue, float.MaxValue);
        for (int i = 0; i < points.Count; i++)
        {
            // Tuples compare height first: a point at distance (1, 50) beats one at (2, 0), and a
            // tie keeps the earlier point.
            var distance = (MathF.Abs(position.y - points[i].y), MathF.Abs(position.x - points[i].x));
            if (distance.CompareTo(least) < 0)
                (least, found) = (distance, indices[i]);
        }
        return found;
    }

    public static int? Containing(List<Vector3> corners, List<int> indices, Vector2 position)
    {
        for (int i = 0; i < indices.Count; i++)
        {
            Vector3 min = corners[2 * i], max = corners[2 * i + 1];
            if (position.x >= min.x && position.x <= max.x && position.y >= min.y && position.y <= max.y)
                return indices[i];
        }
        return null;
    }

    private void Print(string? text)
    {
        text = string.IsNullOrEmpty(text) ? " " : text;
        layout.Prepare(text);

        for (var at = new TextCursor(layout, text); at.MoveNext();)
        {
            if (!isExact)
                AddPoint(at.Start);
            if (at.Piece == TextPiece.LineFeed)
                EndLine();
            else if (!Place(ref at))
                break;
        }
        EndLine();
    }

    private bool Place(ref TextCursor at)
    {
        float advance = at.Advance;
        // A piece without width gets no rectangle, so its index is missing from the exact lists.
        if (advance == 0f)
            return true;

        if (!pen.Fits(at, advance))
        {
            // A piece refused at a line's start is not tried on another line; false stops Print,
            // which still aligns the unfinished line.
            if (pen.IsAtLineStart)
                return false;
            EndLine();
        }

        float left = pen.X;
        pen.Pass(ref at, advance);
        if (isExact)
            AddRectangle(at.Start, left);
        else
            AddPoint(at.End);
        return true;
    }

    private readonly void AddPoint(int index)
    {
        verts.Add(new Vector3(pen.X, -pen.LineTop - layout.TextHeight / 2f, 0f));
        indices.Add(index);
    }

    private readonly void AddRectangle(int index, float left)
    {
        // Lower left goes before upper right, the order in which Containing reads minimum and
        // maximum.
        verts.Add(new Vector3(left, -pen.LineTop - layout.TextHeight, 0f));
        verts.Add(new Vector3(pen.X, -pen.LineTop, 0f));
        indices.Add(index);
    }

    private void EndLine()
    {
        // The pen's LineWidth belongs to the finished line, so it is read before NewLine.
        layout.AlignLine(verts, lineStart, pen.LineWidth, isExact ? 2 : 1);
        lineStart = verts.Count;
        pen.NewLine();
    }
}
