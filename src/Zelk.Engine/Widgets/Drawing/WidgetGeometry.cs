/*
 * Collects a widget's quads in three parallel lists, where one index describes one corner, and Add
 * keeps them in step by appending to all three.
 */
using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>The quads of a widget, four entries to a quad in each list.</summary>
public sealed class WidgetGeometry
{
    public List<Vector3> Vertices { get; } = [];

    public List<Vector2> Uvs { get; } = [];

    public List<Color> Colors { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Uvs.Clear();
        Colors.Clear();
    }

    public void AddQuad(Rect area, Rect uv, Color color)
    {
        // The corners run round the edge: an area from (0, 0) to (2, 1) gives (0, 0), (0, 1), (2,
        // 1), (2, 0).
        Add(area.Min, uv.Min, color);
        Add(new Vector2(area.XMin, area.YMax), new Vector2(uv.XMin, uv.YMax), color);
        Add(area.Max, uv.Max, color);
        Add(new Vector2(area.XMax, area.YMin), new Vector2(uv.XMax, uv.YMin), color);
    }

    public void Add(Vector2 vertex, Vector2 uv, Color color)
    {
        Vertices.Add(vertex);
        Uvs.Add(uv);
        Colors.Add(color);
    }
}
