using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Draws the widgets below it, down to the next panel, and may clip them to a region.</summary>
public sealed class Panel : Element, IDrawable
{
    private readonly List<Widget> widgets = [];
    private readonly List<DrawCall> drawCalls = [];
    private readonly Stack<DrawCall> spareCalls = [];
    private bool knowsWidgets;
    private int? order;

    /// <summary>Among panels of equal order, higher depths are drawn later.</summary>
    public int Depth { get; set; }

    /// <summary>Its sorting order among all renderers and panels. Until it is set, it is the depth.</summary>
    public int Order { get => order ?? Depth; set => order = value; }

    public override float Alpha { get; set => field = Scalar.Saturate(value); } = 1;

    public Clipping Clipping { get; set; }

    /// <summary>The region before the offset: centre x, centre y, width, height.</summary>
    public Vector4 ClipRegion { get; set; } = new(0, 0, 300, 200);

    /// <summary>Shifts the region. Scrolling moves the object one way and this offset the other.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>How far inside the region's sides the fading begins.</summary>
    public Vector2 ClipSoftness { get; set; }

    public Vector4 FinalClipRegion =>
        ClipRegion with { x = ClipRegion.x + ClipOffset.x, y = ClipRegion.y + ClipOffset.y };

    /// <summary>The size of the screen in the units of the widgets.</summary>
    public Vector2 WindowSize => Screen.Size * (WidgetRoot.Of(SceneObject)?.UnitsPerPixel ?? 1);

    /// <summary>The clip region; a panel without clipping is as large as the screen.</summary>
    public override Rect LocalRect
    {
        get
        {
            var (x, y, width, height) = Clipping == Clipping.None
                ? new Vector4(0, 0, WindowSize.x, WindowSize.y)
                : FinalClipRegion;
            return new Rect(x - width / 2, y - height / 2, width, height);
        }
    }

    /// <summary>Its rectangle without the soft edges.</summary>
    public Rect ClearRect
    {
        get
        {
            var softness = Clipping == Clipping.Soft ? ClipSoftness : Vector2.Zero;
            return Rect.FromCorners(LocalRect.Min + softness, LocalRect.Max - softness);
        }
    }

    /// <summary>As they were last drawn.</summary>
    public IReadOnlyList<DrawCall> DrawCalls => drawCalls;

    /// <summary>The world area that it and the panels above it leave visible; null when none of them clips.</summary>
    public ClipArea? VisibleArea
    {
        get
        {
            var outer = PanelAbove?.VisibleArea;
            if (Clipping != Clipping.Soft)
                return outer;

            var (min, max) = worldCorners.Bounds;
            var softness = ClipSoftness * (Vector2)Transform.Scale;
            var own = new ClipArea(min, max, Vector2.Max(softness, -softness));
            return outer?.Intersect(own) ?? own;
        }
    }

    /// <summary>That of the outermost panel, so that a window is seen wherever it is put.</summary>
    public int Layer => PanelAbove?.Layer ?? SceneObject.Layer;

    /// <summary>Its place among the live panels, by depth.</summary>
    internal int Rank { get; set; }

    internal List<Widget> Widgets
    {
        get
        {
            if (!knowsWidgets)
                ListWidgets();
            return widgets;
        }
    }

    /// <summary>Sets both its depth and its sorting order.</summary>
    public void PlaceAt(int depth) => Order = Depth = depth;

    void IDrawable.Draw(DrawList list)
    {
        var clip = VisibleArea;
        foreach (var call in drawCalls)
            call.Draw(list, Order, clip);
    }

    internal void ForgetWidgets() => knowsWidgets = false;

    /// <summary>Joins the widgets into draw calls, and answers the next free queue.</summary>
    internal int Regroup(int queue)
    {
        // Last first, so that an unchanged panel gets every call back in its place.
        for (int i = drawCalls.Count - 1; i >= 0; i--)
            spareCalls.Push(drawCalls[i]);
        drawCalls.Clear();

        foreach (var widget in Widgets)
        {
            widget.DrawCall = widget.Mesh.Vertices.IsEmpty ? null : CallFor(widget, queue);
            widget.DrawCall?.Add(widget);
        }
        return queue + drawCalls.Count;
    }

    protected override void OnAnchored(AnchoredSides sides)
    {
        if (Clipping == Clipping.None)
            return;

        var (origin, rect) = ((Vector2)Transform.LocalPosition, LocalRect);
        var placed = sides.Place(Rect.FromCorners(rect.Min + origin, rect.Max + origin));
        var center = placed.Center - origin - ClipOffset;
        ClipRegion = new Vector4(center.x, center.y, Math.Max(placed.width, 0), Math.Max(placed.height, 0));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        PanelAbove?.ForgetWidgets();
    }

    protected override void OnEnabled()
    {
        Stage.Current.Panels.Add(this);
        Compositor.Add(this);
    }

    protected override void OnDisabled()
    {
        Stage.Current.Panels.Remove(this);
        Compositor.Remove(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        PanelAbove?.ForgetWidgets();
    }

    private DrawCall? CallFor(Widget widget, int firstQueue)
    {
        var material = widget.material ?? Material.Default;
        if ((widget.mainTexture ?? material.Texture) is not { IsDestroyed: false } texture)
            return null;
        if (drawCalls is [.., var last] && last.Material == material && last.Texture == texture)
            return last;

        var call = spareCalls.TryPop(out var spare) ? spare : new DrawCall();
        call.Begin(material, texture, firstQueue + drawCalls.Count);
        drawCalls.Add(call);
        return call;
    }

    private void ListWidgets()
    {
        widgets.Clear();
        Collect(Transform);
        CollectionsMarshal.AsSpan(widgets)
            .Sort(static (a, b) => (a.Depth, a.DrawIndex).CompareTo((b.Depth, b.DrawIndex)));
        for (int i = 0; i < widgets.Count; i++)
            widgets[i].DrawIndex = i;
        knowsWidgets = true;
    }

    private void Collect(Transform place)
    {
        var components = place.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget { IsLive: true } widget)
                continue;
            (widget.DrawnBy, widget.DrawIndex) = (this, widgets.Count);
            widgets.Add(widget);
        }
        for (int i = 0; i < place.ChildCount; i++)
        {
            if (place.Child(i).SceneObject is { Active: true } child && child.Get<Panel>() is null)
                Collect(child.Transform);
        }
    }
}
