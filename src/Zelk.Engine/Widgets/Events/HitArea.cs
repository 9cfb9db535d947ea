using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Where an object takes the pointer. Without a handler it swallows the input, and so blocks.</summary>
public sealed class HitArea : Component
{
    /// <summary>Without a size the area follows the object's widget or panel.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The middle of an area that has a size.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The area in the object's own space.</summary>
    public Rect LocalRect
    {
        get
        {
            if (Size is not { } size)
                return Element.On(SceneObject)?.LocalRect ?? default;

            var half = Vector2.Max(size, -size) / 2;
            return Rect.FromCorners(Center - half, Center + half);
        }
    }

    protected override void OnEnabled() => HitTest.Current.Areas.Add(this);

    protected override void OnDisabled() => HitTest.Current.Areas.Remove(this);
}
