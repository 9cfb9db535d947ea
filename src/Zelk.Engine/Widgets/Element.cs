using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>What widgets and panels share: a rectangle, anchors, and an alpha that all below them inherit.</summary>
public abstract class Element : Component
{
    // Going through world space leaves rounding noise, which would blur what is meant to lie on whole pixels.
    private const float ANCHOR_STEPS_PER_UNIT = 64;

    private Element? above;
    private int knownStructure;
    private bool isAnchoring;

    public abstract float Alpha { get; set; }

    /// <summary>Its alpha times that of every widget and panel above it.</summary>
    public float FinalAlpha => Alpha * (Above?.FinalAlpha ?? 1);

    public Anchor? Left { get; set; }

    public Anchor? Right { get; set; }

    public Anchor? Bottom { get; set; }

    public Anchor? Top { get; set; }

    /// <summary>Keeps unanchored sides this far inside the element above: left, top, right, bottom.</summary>
    public Vector4? Margin { get; set; }

    public virtual bool isAnchoredHorizontally => Margin is not null || Left is not null || Right is not null;

    public virtual bool isAnchoredVertically => Margin is not null || Bottom is not null || Top is not null;

    public bool IsAnchored => Margin is not null || (Left ?? Right ?? Bottom ?? Top) is not null;

    /// <summary>Its rectangle in its own space.</summary>
    public abstract Rect LocalRect { get; }

    public virtual Corners localCorners => Corners.Of(LocalRect);

    public virtual Corners worldCorners => localCorners.ToWorld(Transform);

    /// <summary>The nearest widget or panel above it; a panel counts as above a widget on the same object.</summary>
    internal Element? Above
    {
        get
        {
            if (knownStructure != Stage.Current.Structure)
                (above, knownStructure) = (FindAbove(), Stage.Current.Structure);
            return above;
        }
    }

    internal Panel? PanelAbove => Above as Panel ?? Above?.PanelAbove;

    /// <summary>The element of an object: its widget, else its panel.</summary>
    public static Element? On(SceneObject subject) => subject.Get<Widget>() ?? (Element?)subject.Get<Panel>();

    /// <summary>Its four sides in the space of another object, or in the world.</summary>
    public virtual Rect GetSides(Transform? relativeTo)
    {
        if (relativeTo == Transform)
            return LocalRect;

        var bounds = (relativeTo is null ? worldCorners : worldCorners.ToLocal(relativeTo)).Bounds;
        return Rect.FromCorners(bounds.Min, bounds.Max);
    }

    /// <summary>Makes all four sides follow those of the target.</summary>
    public void AnchorTo(Transform target)
    {
        Left = new Anchor { Target = target };
        Bottom = new Anchor { Target = target };
        Right = new Anchor { Target = target, At = 1 };
        Top = new Anchor { Target = target, At = 1 };
    }

    /// <summary>Follows the anchors now, as is done in every frame before drawing.</summary>
    public void UpdateAnchors()
    {
        // Two elements may be anchored to each other.
        if (!IsAnchored || isAnchoring)
            return;

        isAnchoring = true;
        try
        {
            OnAnchored(new AnchoredSides(
                Locate(Left, Direction.Horizontal, 0, Margin?.x),
                Locate(Bottom, Direction.Vertical, 0, Margin?.w),
                Locate(Right, Direction.Horizontal, 1, -Margin?.z),
                Locate(Top, Direction.Vertical, 1, -Margin?.y)));
        }
        finally
        {
            isAnchoring = false;
        }
    }

    /// <summary>Moves its sides to where the anchors are.</summary>
    protected abstract void OnAnchored(AnchoredSides sides);

    protected override void OnCreated() => Stage.Current.Structure++;

    protected override void OnReparented() => Stage.Current.Structure++;

    protected override void OnDestroyed() => Stage.Current.Structure++;

    private Element? FindAbove()
    {
        if (this is Widget && Get<Panel>() is { IsBeingDestroyed: false } own)
            return own;

        for (var place = Transform.Parent; place is not null; place = place.Parent)
        {
            if (On(place.SceneObject) is { IsBeingDestroyed: false } element)
                return element;
        }
        return null;
    }

    private float? Locate(Anchor? anchor, Direction axis, float marginAt, float? margin)
    {
        if (anchor is null)
            return margin is null ? null : Locate(Above?.Transform, axis, marginAt) + margin;
        return Locate(anchor.Target ?? Above?.Transform, axis, anchor.At) + anchor.Offset;
    }

    private float? Locate(Transform? target, Direction axis, float at)
    {
        if (!target.Exists())
            return null;

        var element = target == Above?.Transform ? Above : On(target.SceneObject);
        element?.UpdateAnchors();
        var sides = element?.GetSides(Transform.Parent) ?? PointIn(Transform.Parent, target.Position);
        float place = axis == Direction.Horizontal ? sides.x + sides.width * at : sides.y + sides.height * at;
        return MathF.Round(place * ANCHOR_STEPS_PER_UNIT) / ANCHOR_STEPS_PER_UNIT;
    }

    private static Rect PointIn(Transform? space, Vector3 point)
    {
        Vector2 local = space?.PointToLocal(point) ?? point;
        return Rect.FromCorners(local, local);
    }
}
