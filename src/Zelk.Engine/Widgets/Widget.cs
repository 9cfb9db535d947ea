using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>A rectangle that the nearest panel above draws. By itself it is an invisible frame for others.</summary>
public class Widget : Element
{
    private const int DEFAULT_SIZE = 100;

    private int width = DEFAULT_SIZE;
    private int height = DEFAULT_SIZE;
    private Color color = Color.White;
    private Material? ownMaterial;
    private Texture? ownTexture;

    public int Width { get => width; set => Resize(value, height); }

    public int Height { get => height; set => Resize(width, value); }

    public Vector2 Size
    {
        get => new(width, height);
        set => Resize(Scalar.Round(value.x), Scalar.Round(value.y));
    }

    public virtual int MinWidth => 2;

    public virtual int MinHeight => 2;

    /// <summary>The object stays where it is, so another pivot moves the rectangle.</summary>
    public Pivot Pivot { get; set => Change(ref field, value); } = Pivot.Center;

    /// <summary>Within a panel, higher depths are drawn later; equal ones in the order of the object tree.</summary>
    public int Depth
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            DrawnBy?.ForgetWidgets();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            if (color != value)
                (color, IsChanged) = (value, true);
        }
    }

    public sealed override float Alpha { get => color.a; set => Color = color.WithAlpha(value); }

    /// <summary>Multiplied in when it is drawn. Controls show their state with it and leave the colour alone.</summary>
    [NotStored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>The part of the rectangle that is drawn, in fractions: left, bottom, right, top.</summary>
    public Vector4 DrawRegion { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>Without one it is drawn with the default material.</summary>
    public virtual Material? material { get => ownMaterial; set => Change(ref ownMaterial, value); }

    public virtual Texture? mainTexture { get => ownTexture; set => Change(ref ownTexture, value); }

    /// <summary>Its quads, in its own space.</summary>
    public WidgetGeometry Geometry { get; } = new();

    /// <summary>When off, somebody else fills the geometry, and the widget's colour is multiplied into it.</summary>
    public bool FillsItself { get; set => Change(ref field, value); } = true;

    public Action? Resized { get; set; }

    /// <summary>Called after a fill with the first vertex of interest; it may change the geometry.</summary>
    public Action<Widget, int, WidgetGeometry>? Filled { get; set; }

    public Panel? Panel => PanelAbove;

    /// <summary>The draw call that it was last part of; none while it shows nothing.</summary>
    public DrawCall? DrawCall { get; internal set; }

    public virtual Vector2 localSize => Size;

    public sealed override Rect LocalRect
    {
        get
        {
            var size = localSize;
            return Rect.FromCorners(size * -Pivot.Fraction(), size * (Vector2.One - Pivot.Fraction()));
        }
    }

    /// <summary>The draw region in its own space: left, bottom, right, top.</summary>
    public virtual Vector4 drawingDimensions
    {
        get
        {
            var (rect, region) = (LocalRect, DrawRegion);
            return new Vector4(
                rect.x + rect.width * region.x, rect.y + rect.height * region.y,
                rect.x + rect.width * region.z, rect.y + rect.height * region.w);
        }
    }

    /// <summary>Its colour with the final alpha.</summary>
    public Color FinalColor => color.WithAlpha(FinalAlpha);

    /// <summary>The geometry is filled again before it is next drawn.</summary>
    protected internal bool IsChanged { get; set; } = true;

    /// <summary>False until a size is given, so that a picture can start at its natural one.</summary>
    private protected bool IsSized { get; private set; }

    internal WidgetMesh Mesh { get; } = new();

    /// <summary>The panel that last listed it, and its place in that list.</summary>
    internal Panel? DrawnBy { get; set; }

    internal int DrawIndex { get; set; }

    public virtual void MarkAsChanged() => IsChanged = true;

    public void Resize(int newWidth, int newHeight)
    {
        IsSized = true;
        if (!StoreSize(newWidth, newHeight))
            return;

        MarkAsChanged();
        Resized?.Invoke();
    }

    /// <summary>Puts it on whole pixels at scale 1; a widget with a natural size takes that, too.</summary>
    public virtual void MakePixelPerfect()
    {
        var (x, y, z) = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(MathF.Round(x), MathF.Round(y), MathF.Round(z));
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Needed after a change of place among its siblings; another parent is noticed by itself.</summary>
    public void RejoinPanel()
    {
        Stage.Current.Structure++;
        AnnounceToPanels();
    }

    /// <summary>Brings what is drawn up to date, and tells whether anything had to be done.</summary>
    public bool UpdateGeometry()
    {
        float alpha = FinalAlpha;
        bool refills = IsChanged || alpha != Mesh.Alpha;
        IsChanged = false;
        if (refills && FillsItself && alpha > 0)
        {
            Geometry.Clear();
            OnFill(Geometry.Vertices, Geometry.Uvs, Geometry.Colors);
        }
        return Mesh.Update(this, alpha, refills);
    }

    /// <summary>Adds its quads: bottom left, top left, top right, bottom right.</summary>
    protected virtual void OnFill(List<Vector3> verts, List<Vector2> uvs, List<Color> cols) { }

    /// <summary>Stores a size without marking anything, and tells whether it differs from the last.</summary>
    protected bool StoreSize(int newWidth, int newHeight)
    {
        var old = (width, height);
        (width, height) = (Math.Max(newWidth, MinWidth), Math.Max(newHeight, MinHeight));
        return old != (width, height);
    }

    /// <summary>Stores a value that affects the geometry.</summary>
    protected void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        member = value;
        MarkAsChanged();
    }

    protected override void OnAnchored(AnchoredSides sides)
    {
        var (position, rect) = (Transform.LocalPosition, LocalRect);
        var placed = sides.Place(rect with { x = rect.x + position.x, y = rect.y + position.y });
        Size = placed.Size;

        var pivot = placed.Min + placed.Size * Pivot.Fraction();
        Transform.LocalPosition = new Vector3(
            (sides.Left ?? sides.Right) is null ? position.x : pivot.x,
            (sides.Bottom ?? sides.Top) is null ? position.y : pivot.y,
            position.z);
    }

    protected override void OnEnabled() => AnnounceToPanels();

    protected override void OnReparented()
    {
        base.OnReparented();
        AnnounceToPanels();
    }

    protected override void OnDisabled() => AnnounceToPanels();

    private void AnnounceToPanels()
    {
        DrawnBy?.ForgetWidgets();
        DrawCall = null;
        if (IsLive)
            Panel?.ForgetWidgets();
    }
}
