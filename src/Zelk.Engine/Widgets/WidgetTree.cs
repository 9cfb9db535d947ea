using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Operations on a tree of objects that carry widgets.</summary>
public static class WidgetTree
{
    /// <summary>Copies the sample to the parent's origin, unturned, at scale 1 and on the parent's layer.</summary>
    public static SceneObject AddChild(SceneObject parent, SceneObject sample)
    {
        var copy = sample.Copy(parent.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.Layer = parent.Layer;
        return copy;
    }

    /// <summary>The children leave at once and are destroyed at the end of the frame.</summary>
    public static void DestroyChildren(SceneObject parent)
    {
        foreach (var child in parent.Transform.ChildrenNow())
        {
            child.SceneObject.Active = false;
            child.SetParent(null);
            child.SceneObject.Destroy();
        }
    }

    /// <summary>The world box round the widgets on and below an object; its position when there are none.</summary>
    public static Bounds BoundsOf(Transform content) =>
        Measure(content, null) ?? new Bounds(content.Position, content.Position);

    /// <summary>As <see cref="BoundsOf(Transform)"/>, in the space of another object.</summary>
    public static Bounds BoundsOf(Transform content, Transform relativeTo)
    {
        var origin = relativeTo.PointToLocal(content.Position);
        return Measure(content, relativeTo) ?? new Bounds(origin, origin);
    }

    /// <summary>What is switched off does not count, and a clipping panel further down counts as its region.</summary>
    internal static Bounds? Measure(Transform content, Transform? space)
    {
        var bounds = content.Get<Widget>() is { Enabled: true } widget ? SidesOf(widget, space) : (Bounds?)null;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.Child(i);
            if (!child.SceneObject.Active)
                continue;

            var part = child.Get<Panel>() is { Clipping: not Clipping.None } panel
                ? SidesOf(panel, space)
                : Measure(child, space);
            if (part is { } found)
                bounds = bounds?.Including(found.Min).Including(found.Max) ?? found;
        }
        return bounds;
    }

    private static Bounds SidesOf(Element element, Transform? space)
    {
        element.UpdateAnchors();
        var sides = element.GetSides(space);
        return new Bounds(sides.Min, sides.Max);
    }
}
