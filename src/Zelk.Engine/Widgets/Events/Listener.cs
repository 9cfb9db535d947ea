/*
 * Lets code react to input through assignable callbacks instead of a handler class of its own.
 * Each event invokes the matching callback, if one is set. The callbacks also decide what the
 * object takes: without one for drags or the wheel, those pass to a taker further up. Even with no
 * callbacks at all, the object gets a hit area and so blocks what lies beneath it.
 */
using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Hands what the user does to an object over to callbacks.</summary>
public sealed class Listener : InputHandler
{
    public Action? Clicked { get; set; }

    public Action<bool>? Pressed { get; set; }

    public Action<bool>? Hovered { get; set; }

    public Action<bool>? Selected { get; set; }

    public Action? DragStarted { get; set; }

    /// <summary>Receives the movement in screen points.</summary>
    public Action<Vector2>? Dragged { get; set; }

    public Action? DragEnded { get; set; }

    public Action<float>? Wheeled { get; set; }

    /// <summary>
    /// Any one of the three is enough; Dragged is tested apart because its delegate type differs.
    /// The router asks at the press, so a callback set later counts from the next press on.
    /// </summary>
    protected internal override bool TakesDrags => (DragStarted ?? DragEnded) is not null || Dragged is not null;

    /// <summary>
    /// Asked anew at each turn of the wheel.
    /// </summary>
    protected internal override bool TakesWheel => Wheeled is not null;

    /// <summary>The object's listener, which is added when it has none.</summary>
    public static Listener Of(SceneObject subject) => subject.GetOrAdd<Listener>();

    protected internal override void OnClick() => Clicked?.Invoke();

    protected internal override void OnPress(bool isDown) => Pressed?.Invoke(isDown);

    protected internal override void OnHover(bool isOver) => Hovered?.Invoke(isOver);

    protected internal override void OnSelect(bool isSelected) => Selected?.Invoke(isSelected);

    protected internal override void OnDragStart() => DragStarted?.Invoke();

    protected internal override void OnDrag(Vector2 delta) => Dragged?.Invoke(delta);

    protected internal override void OnDragEnd() => DragEnded?.Invoke();

    protected internal override void OnWheel(float notches) => Wheeled?.Invoke(notches);
}
