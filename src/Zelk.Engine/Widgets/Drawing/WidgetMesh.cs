/*
 * Turns a widget's local quads into world-space vertices, which Update has Place rebuild only
 * after a refill or when the transform's version or the tint differs from the last build.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>A widget's quads in world space, kept until the widget changes or moves.</summary>
internal sealed class WidgetMesh
{
    private readonly List<Vertex> vertices = [];
    private int placement;
    private Color tint;

    /// <summary>
    /// This looks straight into the list, so a span must not be held across an Update.
    /// </summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public Bounds Bounds { get; private set; }

    /// <summary>The final alpha that it was made with.</summary>
    public float Alpha { get; private set; }

    public bool Update(Widget widget, float alpha, bool isRefilled)
    {
        // Alpha is not compared: a change in it alone returns false, and Alpha keeps the value of
        // the last build.
        if (!isRefilled && placement == widget.Transform.Version && tint == widget.Tint)
            return false;

        (Alpha, placement, tint) = (alpha, widget.Transform.Version, widget.Tint);
        vertices.Clear();
        if (alpha > 0)
            Place(widget.Geometry, widget.Transform, widget.FillsItself ? tint : tint * widget.FinalColor);
        return true;
    }

    private void Place(WidgetGeometry geometry, Transform transform, Color factor)
    {
        // Stops at the shortest list and drops an unfinished quad: with four to a quad, 10 entries
        // give 8.
        int count = Math.Min(geometry.Vertices.Count, Math.Min(geometry.Uvs.Count, geometry.Colors.Count));
        for (int i = 0; i < count - count % Vertex.PER_QUAD; i++)
        {
            var point = transform.PointToWorld(geometry.Vertices[i]);
            // The first point starts the bounds afresh, else they would still cover the previous
            // place.
            Bounds = i == 0 ? new Bounds(point, point) : Bounds.Including(point);
            vertices.Add(new Vertex(point, geometry.Uvs[i], geometry.Colors[i] * factor));
        }
    }
}
