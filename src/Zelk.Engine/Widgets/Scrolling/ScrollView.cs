using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Scrolls what lies below its panel: the object moves one way and the clip offset the other.</summary>
public class ScrollView : Glider
{
    public override Movement Movement { get; set; } = Movement.Vertical;

    /// <summary>Where content that is smaller than the view rests; with none, anywhere inside the view.</summary>
    public Pivot? ContentPivot { get; set; } = Pivot.TopLeft;

    /// <summary>How far a notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>When set, it has the last word on where a drag ends.</summary>
    [NotStored]
    public CenterOnChild? CenterOnChild { get; set; }

    public Panel Panel => field ??= SceneObject.GetOrAdd<Panel>();

    /// <summary>The box round its widgets, in its own space; null when there are none.</summary>
    public Bounds? ContentBounds => WidgetTree.Measure(Transform, Transform);

    protected internal override bool TakesWheel => WheelStep != 0;

    private protected sealed override Transform Moved => Transform;

    private protected sealed override Vector2 Overshoot => ContentBounds is { } content
        ? Limits.Overshoot(content, Panel.ClearRect, ContentPivot?.Fraction())
        : Vector2.Zero;

    /// <summary>Jumps to fractions of the way: (0, 0) shows the content's top left, (1, 1) its bottom right.</summary>
    public void ScrollTo(float x, float y)
    {
        Stop();
        if (ContentBounds is not { } content)
            return;

        var (view, at) = (Panel.ClearRect, new Vector2(Scalar.Saturate(x), 1 - Scalar.Saturate(y)));
        MoveRelative((view.Min + view.Size * at - ((Vector2)content.Min + (Vector2)content.Size * at)) * Axes);
    }

    /// <summary>Jumps to where the content starts, as told by its pivot.</summary>
    public void ScrollToStart()
    {
        var start = (ContentPivot ?? Pivot.TopLeft).Fraction();
        ScrollTo(start.x, 1 - start.y);
    }

    /// <summary>Jumps just far enough to show a piece of the content.</summary>
    public void Reveal(Transform piece)
    {
        Stop();
        MoveRelative(Limits.Overshoot(WidgetTree.BoundsOf(piece, Transform), Panel.ClearRect, null) * Axes);
    }

    /// <summary>Rows have come or gone: a view at rest must not be left looking past them.</summary>
    internal void FollowContent()
    {
        Panel.UpdateAnchors();
        if (!IsDragging && !IsSpringing && Momentum == Vector2.Zero && CenterOnChild is null)
            Restrict(atOnce: true);
    }

    protected internal override void OnWheel(float notches)
    {
        if (IsDragging)
            return;

        var distance = Movement == Movement.Horizontal ? new Vector2(notches, 0) : new Vector2(0, -notches);
        if (CenterOnChild is { IsLive: true } centering)
        {
            centering.Step(distance);
        }
        else if (DragEffect == DragEffect.None)
        {
            // A list that snaps after each drag must do so after the wheel, too.
            Stop();
            MoveRelative(distance * WheelStep);
            Settle();
            DragFinished?.Invoke();
        }
        else
        {
            Nudge(distance * WheelStep);
        }
    }

    private protected sealed override void Shift(Vector2 relative)
    {
        Transform.LocalPosition += (Vector3)relative;
        Panel.ClipOffset -= relative;
    }

    private protected sealed override void Settle()
    {
        if (CenterOnChild is { IsLive: true } centering)
            centering.Land(Momentum / FRICTION);
        else
            base.Settle();
    }
}
