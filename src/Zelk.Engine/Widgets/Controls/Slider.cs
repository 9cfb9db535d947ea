using System;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>A progress bar whose value the user sets by pressing and dragging.</summary>
public sealed class Slider : ProgressBar
{
    /// <summary>Called when the user lets go.</summary>
    public Action? Released { get; set; }

    protected internal override bool TakesDrags => true;

    protected override bool IsTouchable => true;

    protected internal override void OnPress(bool isDown)
    {
        if (isDown)
            FollowTouch();
        else
            Released?.Invoke();
    }

    protected internal override void OnDrag(Vector2 delta) => FollowTouch();

    private void FollowTouch()
    {
        var (space, start, end) = Track;
        if (WidgetInput.CurrentTouch is { } touch && start != end)
            Value = Vector2.Dot(touch.PositionIn(space) - start, end - start) / (end - start).LengthSquared;
    }
}
