using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Widgets;

/// <summary>Moves something with the pointer, lets it glide on, and springs it back into its limits.</summary>
public abstract class Glider : InputHandler
{
    /// <summary>The share of its speed that gliding content loses, per second and compounded.</summary>
    private protected const float FRICTION = 4;

    private const float SPRING_STRENGTH = 12;

    /// <summary>Distances below this are not seen, and count as none.</summary>
    private const float NEGLIGIBLE = 0.01f;

    private const float FRICTION_PAST_LIMITS = 30;
    private const float PULL_PAST_LIMITS = 0.5f;
    private const float SLOWEST_GLIDE = 20;
    private const float SPEED_SMOOTHING = 30;
    private const float SPRING_SNAP = 0.25f;

    private (Vector2 Target, float Strength)? spring;
    private WidgetTouch? dragger;
    private Vector2 draggedThisFrame;
    private bool stopsAtLimits;
    private bool wasCaught;

    public abstract Movement Movement { get; set; }

    public DragEffect DragEffect { get; set; } = DragEffect.MomentumAndSpring;

    /// <summary>Whether the content is kept within its limits.</summary>
    public bool IsRestricted { get; set; } = true;

    /// <summary>The speed at which it glides, in units a second.</summary>
    [NotStored]
    public Vector2 Momentum { get; set; }

    public bool IsDragging => dragger is not null;

    public bool IsSpringing => spring is not null;

    public Action? DragStarted { get; set; }

    public Action? DragFinished { get; set; }

    protected internal override bool TakesDrags => true;

    /// <summary>What moves; positions and movements are in the space of its parent.</summary>
    private protected abstract Transform Moved { get; }

    /// <summary>1 along each axis of the movement, else 0.</summary>
    internal Vector2 Axes => new(Movement == Movement.Vertical ? 0 : 1, Movement == Movement.Horizontal ? 0 : 1);

    /// <summary>The movement that would bring the content back within its limits.</summary>
    private protected abstract Vector2 Overshoot { get; }

    private Vector2 Correction =>
        IsRestricted && Overshoot * Axes is { Length: > NEGLIGIBLE } correction ? correction : Vector2.Zero;

    /// <summary>Moves the content. Every step of a drag, a glide or the wheel goes through here.</summary>
    public virtual void MoveRelative(Vector3 relative) => Shift(relative);

    /// <summary>Called after each step of a spring, with that step's movement.</summary>
    public virtual void AdjustSpring(Vector3 relative) { }

    /// <summary>Eases to a local position; a greater strength is faster.</summary>
    public void SpringTo(Vector3 localPosition, float strength) =>
        (spring, Momentum) = ((localPosition, strength), Vector2.Zero);

    public void StopSpring() => spring = null;

    /// <summary>Ends both the glide and the spring.</summary>
    public void Stop() => (spring, Momentum) = (null, Vector2.Zero);

    /// <summary>Brings the content back within its limits, if it is restricted.</summary>
    public void Restrict(bool atOnce)
    {
        if (Correction is var correction && correction == Vector2.Zero)
            return;

        Stop();
        if (atOnce)
            MoveRelative(correction);
        else
            SpringTo(Moved.LocalPosition + (Vector3)correction, SPRING_STRENGTH);
    }

    private protected abstract void Shift(Vector2 relative);

    /// <summary>Called when the user has let go, before <see cref="DragFinished"/>.</summary>
    private protected virtual void Settle() => Restrict(atOnce: DragEffect != DragEffect.MomentumAndSpring);

    /// <summary>Adds a glide over that distance, which ends at the limits without bouncing.</summary>
    private protected void Nudge(Vector2 distance)
    {
        StopSpring();
        Momentum = (Vector2.Dot(Momentum, distance) > 0 ? Momentum : Vector2.Zero) + distance * FRICTION;
        stopsAtLimits = true;
    }

    protected internal override void OnPress(bool isDown)
    {
        if (IsDragging)
            return;

        // A press stops a glide, perhaps past the limits. It leaves a spring alone, which would be stranded half way.
        if (isDown)
            (wasCaught, Momentum) = (Momentum != Vector2.Zero, Vector2.Zero);
        else if (wasCaught)
            Settle();
    }

    protected internal override void OnDragStart()
    {
        if (IsDragging || !IsLive)
            return;

        Stop();
        (dragger, stopsAtLimits, wasCaught) = (WidgetInput.CurrentTouch, false, false);
        DragStarted?.Invoke();
    }

    protected internal override void OnDrag(Vector2 delta)
    {
        // A drag that was handed over arrives without a start.
        OnDragStart();
        if (dragger is null || dragger != WidgetInput.CurrentTouch)
            return;

        var step = dragger.DeltaIn(Moved.Parent ?? Moved) * Axes;
        if (DragEffect == DragEffect.MomentumAndSpring && Vector2.Dot(Correction, step) < 0)
            step *= PULL_PAST_LIMITS;
        draggedThisFrame += step;
        MoveRelative(step);
        if (DragEffect != DragEffect.MomentumAndSpring)
            Restrict(atOnce: true);
    }

    protected internal override void OnDragEnd()
    {
        if (dragger == WidgetInput.CurrentTouch)
            EndDrag();
    }

    protected override void OnLateFrame()
    {
        float seconds = Clock.UnscaledDelta;
        if (dragger is not null && dragger.Dragged != SceneObject)
            EndDrag();

        if (IsDragging)
            MeasureSpeed(seconds);
        else if (spring is var (target, strength))
            StepSpring(target, strength, seconds);
        else if (Momentum != Vector2.Zero)
            Glide(seconds);
    }

    protected override void OnDisabled() => (dragger, Momentum) = (null, Vector2.Zero);

    private static float Decay(float rate, float seconds) => MathF.Exp(-rate * seconds);

    private void EndDrag()
    {
        if (!IsDragging)
            return;

        if (draggedThisFrame != Vector2.Zero)
            MeasureSpeed(Clock.UnscaledDelta);
        dragger = null;
        Settle();
        DragFinished?.Invoke();
    }

    private void MeasureSpeed(float seconds)
    {
        if (DragEffect != DragEffect.None && seconds > 0)
            Momentum = Vector2.Lerp(draggedThisFrame / seconds, Momentum, Decay(SPEED_SMOOTHING, seconds));
        draggedThisFrame = Vector2.Zero;
    }

    private void StepSpring(Vector2 target, float strength, float seconds)
    {
        var left = target - (Vector2)Moved.LocalPosition;
        bool arrives = left.Length * Decay(strength, seconds) < SPRING_SNAP;
        var step = arrives ? left : left * (1 - Decay(strength, seconds));
        if (arrives)
            spring = null;
        Shift(step);
        AdjustSpring(step);
    }

    private void Glide(float seconds)
    {
        bool bounces = DragEffect == DragEffect.MomentumAndSpring && !stopsAtLimits;
        float friction = bounces && Correction != Vector2.Zero ? FRICTION_PAST_LIMITS : FRICTION;
        var speed = Momentum * Axes;
        Momentum = speed * Decay(friction, seconds);
        MoveRelative((speed - Momentum) / friction);

        if (Momentum.Length < SLOWEST_GLIDE)
            Momentum = Vector2.Zero;
        if (!bounces || Momentum == Vector2.Zero)
            Restrict(atOnce: !bounces);
    }
}
