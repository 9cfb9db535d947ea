/*
 * Follows each touch from press to release and tells the objects involved about presses, drags,
 * clicks, selection, hovering and the wheel. Update runs once in the input phase of a frame: first
 * the touches, then the mouse pointer, then the keys for the selected object. Press settles which
 * objects a touch deals with, and Drag and Release work from that record. CurrentTouch is set
 * around each step so that handlers can ask which touch and camera an event came from.
 */
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Turns each frame's touches and wheel into events for the objects under them.</summary>
internal sealed class InputRouter
{
    // In screen points. A hand slips a little while it clicks, even on something that can be dragged.
    private const float DRAG_DISTANCE = 4;
    private const float CLICK_DISTANCE = 12;

    private static readonly HostLocal<InputRouter> Instance = new(() => new InputRouter());

    private readonly WidgetTouch mouse = new(Touch.MOUSE);

    private InputRouter() => Host.Current.Each(FramePhase.Input, Update);

    public static InputRouter Current => Instance.Value;

    public List<WidgetTouch> Touches { get; } = [];

    public WidgetTouch? CurrentTouch { get; private set; }

    public SceneObject? Hovered { get; private set; }

    public SceneObject? Selected { get; private set; }

    /// <summary>
    /// Reading Current is enough, since the constructor registers Update.
    /// </summary>
    public static void Start() => _ = Current;

    public void Select(SceneObject? target)
    {
        if (Selected == target)
            return;

        (var previous, Selected) = (Selected, target);
        previous.Send(static handler => handler.OnSelect(false));
        // A handler that was just deselected may have selected something else; that inner call has
        // then sent its own event, and this target must not hear that it is selected.
        if (Selected == target)
            target.Send(static handler => handler.OnSelect(true));
    }

    /// <summary>
    /// Objects without a button count as usable, and so does null.
    /// </summary>
    private static bool IsUsable(SceneObject? target) => target?.Get<Button>() is not { IsUsable: false };

    private static void Drag(WidgetTouch touch, Vector2 delta)
    {
        float distance = Vector2.Distance(touch.Position, touch.PressPosition);
        // The first drag event covers the whole way from the press, so the slack is not lost:
        // moves of 3 and then 2 points in one direction send nothing, then 5. Later events carry
        // only their own movement.
        touch.Delta = touch.IsDragging ? delta : touch.Position - touch.PressPosition;
        if (!touch.IsDragging && distance >= DRAG_DISTANCE)
        {
            touch.IsDragging = true;
            touch.Dragged.Send(static handler => handler.OnDragStart());
        }
        if (!touch.IsDragging)
            return;

        // Once lost, the click does not come back, even if the touch returns to where it began.
        // Without a taker for the drag, distance does not cost the click.
        touch.MayClick &= distance < CLICK_DISTANCE || touch.Dragged is null;
        touch.Dragged.Send(touch.Delta, static (handler, movement) => handler.OnDrag(movement));
    }

    private void Update()
    {
        // Lets an object that was switched off hear of its deselection before any new input is
        // handled.
        if (Selected is { IsActive: false })
            Select(null);

        for (int i = 0; i < UserInput.Touches.Count; i++)
            Follow(UserInput.Touches[i]);
        FollowMouse();
        CurrentTouch = null;
        KeyRouter.Route(Selected);
    }

    private void Follow(Touch input)
    {
        if (input.Stage == TouchStage.Pressed)
            Touches.Add(new WidgetTouch(input.Id) { PressPosition = input.Position, MayClick = true });
        // A touch whose press was not seen here has no record and is ignored.
        if ((CurrentTouch = Find(input.Id)) is not { } touch)
            return;

        touch.Position = input.Position;
        if (input.Stage == TouchStage.Pressed)
            Press(touch);
        else if (input.Delta != Vector2.Zero)
            Drag(touch, input.Delta);
        // Comes after Drag, so the last movement is delivered before the release.
        if (input.Stage == TouchStage.Released)
            Release(touch);
    }

    private WidgetTouch? Find(int id)
    {
        foreach (var touch in Touches)
        {
            if (touch.Id == id)
                return touch;
        }
        return null;
    }

    private void Press(WidgetTouch touch)
    {
        var (target, camera) = HitTest.Current.At(touch.Position);
        touch.Camera = camera ?? EventCamera.Main;
        // An unusable button gets no press, yet the search for a drag taker starts from it, so a
        // list can still be dragged by it.
        touch.Pressed = IsUsable(target) ? target : null;
        touch.Dragged = target.Taker(static handler => handler.TakesDrags);
        // Left null when both are the same object, which would otherwise be told of the press
        // twice.
        touch.Grabbed = touch.Dragged == touch.Pressed ? null : touch.Dragged;

        // A press on nothing usable passes null here and clears the selection.
        Select(touch.Pressed);
        touch.Grabbed.Send(static handler => handler.OnPress(true));
        touch.Pressed.Send(static handler => handler.OnPress(true));
    }

    private void Release(WidgetTouch touch)
    {
        // Goes to the present Dragged, which may have changed since the press, whereas Grabbed is
        // still the object that heard of the press.
        if (touch.IsDragging)
            touch.Dragged.Send(static handler => handler.OnDragEnd());
        touch.Grabbed.Send(static handler => handler.OnPress(false));
        touch.Pressed.Send(static handler => handler.OnPress(false));

        // A pressed button shrinks, so a press on its very rim is no longer on it when it ends.
        bool isStillOn = Vector2.Distance(touch.Position, touch.PressPosition) < DRAG_DISTANCE
            || HitTest.Current.At(touch.Position).Target == touch.Pressed;
        // Checked only after the events above, as their handlers may have switched the object off
        // or made its button unusable.
        if (touch is { MayClick: true, Pressed.IsActive: true } && isStillOn && IsUsable(touch.Pressed))
            touch.Pressed.Send(static handler => handler.OnClick());
        Touches.Remove(touch);
    }

    private void FollowMouse()
    {
        CurrentTouch = mouse;
        mouse.Position = UserInput.Pointer;
        (var target, mouse.Camera) = HitTest.Current.At(mouse.Position);

        // While the button is down, only what it pressed can be hovered.
        Hover(Find(Touch.MOUSE) is { } held && held.Pressed != target ? null : target);
        // The wheel goes by what lies under the pointer, even when a held button keeps that from
        // being hovered.
        if (UserInput.Wheel != 0)
        {
            target.Taker(static handler => handler.TakesWheel)
                .Send(UserInput.Wheel, static (handler, notches) => handler.OnWheel(notches));
        }
    }

    private void Hover(SceneObject? target)
    {
        if (Hovered == target)
            return;

        (var previous, Hovered) = (Hovered, target);
        // Hovered already holds the new object while both events are delivered.
        previous.Send(static handler => handler.OnHover(false));
        target.Send(static handler => handler.OnHover(true));
    }
}
