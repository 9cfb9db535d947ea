/*
 * Checks which object a screen point hits, and how touches, drags and Enter become calls on
 * listeners and buttons. Each test builds objects with the WidgetTest helpers, then asks
 * WidgetInput through At or queues input on the host and lets frames run. Handlers from Listen and
 * DefaultButton write to one list, so a test can compare the order of the calls as well as the
 * calls themselves.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Colliders;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tests.Widgets;

public sealed class EventTests : WidgetTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void The_object_that_is_drawn_on_top_takes_the_pointer()
    {
        // The boxes all cover the middle, so each step changes one deciding rule: panel depth,
        // panel order, then widget depth, which beats a sibling index of 9. A panel with zero
        // alpha takes no hits, and x = 51 lies just past the half width of 50.
        var (low, high) = (NewPanel(1), NewPanel(2));
        var (later, deeper, above) = (Touchable(Box(low)), Touchable(Box(low)), Touchable(Box(high)));
        later.Transform.Index = 9;
        Assert.Same(above, At(0, 0));

        high.Order = 0;
        Assert.Same(later, At(0, 0));

        deeper.Get<Widget>()!.Depth = 1;
        Assert.Same(deeper, At(0, 0));

        low.Alpha = 0;
        Assert.Same(above, At(0, 0));
        Assert.Null(At(51, 0));
    }

    [Fact]
    public void Hits_respect_clipping_rotation_flat_scales_and_colliders()
    {
        // A clip region of 50 reaches 25 from the middle, so 20 hits and 30 misses. Turned by 90
        // degrees, the 300 by 20 box reaches 150 up but only 10 sideways: (400, 140) hits and
        // (420, 0) misses.
        var clipped = Touchable(Box(Clipped(50, 50)));
        var turned = Touchable(Box(x: 400, width: 300, height: 20));
        (turned.Transform.LocalAngles, turned.Transform.LocalScale) = (new Vector3(0, 0, 90), new Vector3(1, 1, 0));
        var solid = Child(x: -400).Add<BoxCollider>(box => box.Size = new Vector3(50, -50, 0));

        Assert.Equal([clipped, null, turned, null], [At(20, 0), At(30, 0), At(400, 140), At(420, 0)]);
        Assert.Same(solid.SceneObject, At(-410, 10));
        solid.IsFlat = true;
        Assert.Null(At(-410, 10));
    }

    [Fact]
    public void A_click_needs_its_release_on_the_pressed_object()
    {
        Listen("a", Box());
        Click(0, 0);
        Assert.Equal(["a select True", "a press True", "a hover True", "a press False", "a click"], heard);

        heard.Clear();
        // No select or hover True is expected now, as the first click left the box selected with
        // the pointer over it. The release at x = 200 is outside, so the press ends without a
        // click.
        Pull(Vector2.Zero, new Vector2(200, 0));
        LetGo();
        Assert.Equal(["a press True", "a hover False", "a press False"], heard);
    }

    [Fact]
    public void A_drag_goes_to_the_nearest_taker_above_cancels_the_click_and_can_be_handed_over()
    {
        var (list, other) = (Box(width: 600), Box(y: 300));
        Listen("row", Box(list, width: 500));
        var (toList, toOther) = (Vector2.Zero, Vector2.Zero);
        Listener.Of(other.SceneObject).Dragged = delta => toOther += delta;
        Listener.Of(other.SceneObject).DragEnded = () => heard.Add("other end");
        Listener.Of(list.SceneObject).Dragged = delta =>
        {
            // Pull moves 10 a frame, so the third delta brings the list to 30 and hands the drag
            // over. The remaining 70 and the end of the drag go to the new taker.
            if ((toList += delta).x > 29)
                WidgetInput.CurrentTouch!.Dragged = other.SceneObject;
        };

        Pull(Vector2.Zero, new Vector2(100, 0));
        LetGo();
        Near(new Vector2(30, 0), toList);
        Near(new Vector2(70, 0), toOther);
        Assert.Contains("other end", heard);
        Assert.DoesNotContain("row click", heard);
        Assert.Null(WidgetInput.CurrentTouch);
    }

    [Fact]
    public void A_handler_that_throws_or_destroys_its_object_does_not_wedge_the_input()
    {
        var box = Box();
        Listener.Of(box.SceneObject).Pressed = _ =>
        {
            box.SceneObject.DestroyNow();
            throw new InvalidOperationException();
        };
        Click(0, 0);
        Assert.Single(host.Errors);
        // Dispose asserts that the host has no errors, so the expected one must be cleared here.
        host.ClearLog();

        Listen("next", Box());
        Click(0, 0);
        Assert.Contains("next click", heard);
        Assert.Empty(WidgetInput.Touches);
    }

    [Fact]
    public void Enter_clicks_the_topmost_default_button_that_nothing_covers()
    {
        DefaultButton("window", NewPanel(100), x: -300);
        var dialog = NewPanel(200);
        DefaultButton("dialog", dialog, x: 300);
        // This HitArea covers both buttons, so the first Enter does nothing. The wider box on
        // panel 400 has no HitArea and therefore blocks nothing, even though it lies on top.
        var blocker = NewPanel(300).SceneObject.Add<HitArea>();
        Box(NewPanel(400), width: 2000);
        Press(Key.Enter);

        blocker.Enabled = false;
        Press(Key.Enter);

        dialog.SceneObject.Active = false;
        Press(Key.Enter);
        Assert.Equal(["dialog", "window"], heard);
    }

    private static SceneObject Touchable(Widget widget) => widget.SceneObject.Add<HitArea>().SceneObject;

    private static SceneObject? At(float x, float y) => WidgetInput.ObjectAt(OnScreen(x, y));

    private void DefaultButton(string name, Panel panel, float x) => Box(panel, x).SceneObject.Add<Button>(button =>
        (button.IsDefault, button.Clicked) = (true, () => heard.Add(name)));

    private void Listen(string name, Widget widget)
    {
        var listener = Listener.Of(widget.SceneObject);
        listener.Clicked = () => heard.Add($"{name} click");
        listener.Pressed = isDown => heard.Add($"{name} press {isDown}");
        listener.Hovered = isOver => heard.Add($"{name} hover {isOver}");
        listener.Selected = isSelected => heard.Add($"{name} select {isSelected}");
    }
}
