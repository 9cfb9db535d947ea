/*
 * Begin empties the call and sets what it is drawn with, Add appends widgets in drawing order, and
 * Draw copies their vertices into one batch of a draw list. Widgets wholly outside the clip area
 * are left out; those partly inside are copied whole, with the clip passed along in the style.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Widgets;

/// <summary>Neighbouring widgets of a panel that share a material and a texture, and so are drawn together.</summary>
public sealed class DrawCall
{
    private readonly List<Widget> widgets = [];

    internal DrawCall() { }

    public Material Material { get; private set; } = Material.Default;

    public Texture Texture { get; private set; } = Texture.White;

    /// <summary>Rises from call to call, through all panels in the order of their depth.</summary>
    public int Queue { get; private set; }

    public IReadOnlyList<Widget> Widgets => widgets;

    internal void Begin(Material material, Texture texture, int queue)
    {
        (Material, Texture, Queue) = (material, texture, queue);
        widgets.Clear();
    }

    internal void Add(Widget widget) => widgets.Add(widget);

    internal void Draw(DrawList list, int order, ClipArea? clip)
    {
        // The room is reserved in one request, so the vertices are counted first. Both loops must
        // get the same spans from Shown, or the copies would not match the room.
        int length = 0;
        foreach (var widget in widgets)
            length += Shown(widget, clip).Length;

        var style = new DrawStyle(Material, Texture, order) { Queue = Queue, Clip = clip };
        var room = list.AddQuads(style, length / Vertex.PER_QUAD);
        foreach (var widget in widgets)
        {
            var shown = Shown(widget, clip);
            shown.CopyTo(room);
            // Steps past what was just copied, so the next widget's vertices follow directly.
            room = room[shown.Length..];
        }
    }

    private static ReadOnlySpan<Vertex> Shown(Widget widget, in ClipArea? clip)
    {
        var (min, max) = widget.Mesh.Bounds;
        // Without a clip nothing is outside. The comparisons are strict, so a widget that only
        // touches an edge is kept: with the left edge at 0, a right side at 0 stays and one at -1
        // goes.
        bool isOutside = clip is { } area && (max.x < area.Left.Position || min.x > area.Right.Position
            || max.y < area.Bottom.Position || min.y > area.Top.Position);
        return isOutside ? [] : widget.Mesh.Vertices;
    }
}
