using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Widgets;

/// <summary>Something to click. It tints its widget and scales its object as the pointer comes and presses.</summary>
public class Button : InputHandler
{
    private const float FADE_SECONDS = 0.08f;
    private const float UNUSABLE_CAPTION_ALPHA = 0.45f;

    private bool isHovered;
    private bool isPressed;
    private (Color Tint, float Scale) shown = (Color.White, 1);
    private (Color Tint, float Scale) from;
    private (Color Tint, float Scale) goal;
    private float progress;

    public Action? Clicked { get; set; }

    /// <summary>Enter clicks the topmost default button that nothing covers.</summary>
    public bool IsDefault { get; set; }

    /// <summary>An unusable button still blocks the pointer, but its object gets no presses or clicks.</summary>
    public bool IsUsable { get; set; } = true;

    /// <summary>The widget that is tinted; without one, the first on or below the object.</summary>
    public Widget? Face { get; set; }

    /// <summary>A text or an icon that fades while the button is unusable.</summary>
    public Widget? Caption { get; set; }

    /// <summary>A little dark, since a tint cannot brighten.</summary>
    public Color RestTint { get; set; } = new(0.88f, 0.88f, 0.88f);

    public Color HoverTint { get; set; } = Color.White;

    public Color PressTint { get; set; } = new(0.72f, 0.72f, 0.72f);

    public Color UnusableTint { get; set; } = new(0.42f, 0.44f, 0.5f);

    public float HoverScale { get; set; } = 1;

    public float PressScale { get; set; } = 1;

    private (Color Tint, float Scale) Look =>
        !IsUsable ? (UnusableTint, 1)
        : isPressed ? (PressTint, PressScale)
        : isHovered ? (HoverTint, HoverScale)
        : (RestTint, 1);

    /// <summary>Does to its object what a click does, if the button is usable.</summary>
    public void Click()
    {
        if (!IsUsable)
            return;

        (from, progress) = ((PressTint, PressScale), 0);
        SceneObject.Send(static handler => handler.OnClick());
    }

    protected internal override void OnClick() => Clicked?.Invoke();

    protected internal override void OnHover(bool isOver) => isHovered = isOver && IsLive;

    protected internal override void OnPress(bool isDown) => isPressed = isDown && IsLive;

    protected override void OnEnabled()
    {
        Face ??= SceneObject.GetBelow<Widget>();
        (goal, progress) = (Look, 1);
        Show(goal);
    }

    protected override void OnLateFrame()
    {
        if (goal != Look)
            (from, goal, progress) = (shown, Look, 0);
        if (progress >= 1)
            return;

        progress += Clock.UnscaledDelta / FADE_SECONDS;
        Show(progress >= 1
            ? goal
            : (Color.Lerp(from.Tint, goal.Tint, progress), Scalar.Lerp(from.Scale, goal.Scale, progress)));
    }

    protected override void OnDisabled()
    {
        isHovered = isPressed = false;
        Show((Color.White, 1));
    }

    private void Show((Color Tint, float Scale) look)
    {
        Face?.Tint = look.Tint;
        Caption?.Tint = Color.White.WithAlpha(IsUsable ? 1 : UNUSABLE_CAPTION_ALPHA);

        // By ratio, so that a scale given by somebody else survives.
        if (look.Scale != shown.Scale)
            Transform.LocalScale = Transform.LocalScale / shown.Scale * look.Scale;
        shown = look;
    }
}
