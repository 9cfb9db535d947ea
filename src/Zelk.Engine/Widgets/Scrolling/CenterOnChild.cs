using System;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Ends each drag of the scroll view above it with one of its own children in the middle.</summary>
public class CenterOnChild : Component
{
    /// <summary>A fling that would glide this far turns to the next child, even if another is nearer.</summary>
    private const float FLING_DISTANCE = 80;

    public float SpringStrength { get; set; } = 8;

    public Action<SceneObject>? Centered { get; set; }

    public Transform? CenteredChild { get; private set; }

    protected ScrollView? ScrollView { get => field ??= SceneObject.GetAbove<ScrollView>(); set; }

    /// <summary>Springs the child nearest to the middle onto it.</summary>
    public void Recenter() => Land(Vector2.Zero);

    public void CenterOn(Transform child, bool atOnce = false)
    {
        if (ScrollView is not { } view)
            return;

        Vector3 movement = WayOf(child, view);
        view.Stop();
        if (atOnce)
            view.MoveRelative(movement);
        else
            view.SpringTo(view.Transform.LocalPosition + movement, SpringStrength);
        CenteredChild = child;
        Centered?.Invoke(child.SceneObject);
    }

    /// <summary>Chooses a child for content that was let go and would glide on by that much.</summary>
    internal void Land(Vector2 glide)
    {
        if (ScrollView is not { } view || Nearest(view, static _ => true) is not { } nearest)
            return;

        var ahead = glide.Length > FLING_DISTANCE
            ? Nearest(view, child => Vector2.Dot(WayOf(child, view), glide) > 0)
            : null;
        CenterOn(ahead ?? nearest);
    }

    /// <summary>Goes on by one child, moving the content in that direction.</summary>
    internal void Step(Vector2 direction)
    {
        if (ScrollView is not { } view)
            return;

        var current = CenteredChild.Exists() ? WayOf(CenteredChild, view) : Vector2.Zero;
        if (Nearest(view, child => Vector2.Dot(WayOf(child, view) - current, direction) > 0) is { } next)
            CenterOn(next);
    }

    /// <summary>The world point that children are brought to.</summary>
    protected virtual Vector3 GetPanelCenter() => ScrollView?.Panel.worldCorners.Center ?? Transform.Position;

    protected override void OnEnabled()
    {
        ScrollView?.CenterOnChild = this;
        if (CenteredChild is not null)
            Recenter();
    }

    protected override void OnFirstFrame()
    {
        Get<Arranger>()?.Arrange();
        Recenter();
    }

    private Transform? Nearest(ScrollView view, Func<Transform, bool> qualifies) => Transform.Children
        .Where(child => child.SceneObject.Active && qualifies(child))
        .MinBy(child => WayOf(child, view).LengthSquared);

    /// <summary>The movement of the content that centres the child.</summary>
    private Vector2 WayOf(Transform child, ScrollView view) =>
        (Vector2)view.Transform.OffsetToLocal(GetPanelCenter() - child.Position) * view.Axes;
}
