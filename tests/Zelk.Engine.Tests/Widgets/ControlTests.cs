/*
 * Drives buttons, toggles, sliders and pop-up lists with simulated pointer and key input, and
 * checks what they show and which callbacks they fire. A test adds a control to a box in code or
 * builds it from a template, sets its callbacks, and then clicks, presses or pulls through helpers
 * of the WidgetTest base. Positions are measured from the centre, in the units of the widget
 * sizes.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tests.Widgets;

public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void A_button_shows_hover_and_press_and_leaves_its_colour_and_scale_as_they_were()
    {
        var face = Box();
        face.Transform.LocalScale = Vector3.One * 2;
        var button = face.SceneObject.Add<Button>(added => added.PressScale = 0.5f);
        host.Input.Move(OnScreen(0, 0));
        host.StepFor(0.2);
        Assert.Equal(button.HoverTint, face.Tint);

        host.Input.Press(OnScreen(0, 0));
        host.StepFor(0.2);
        Assert.Equal(button.PressTint, face.Tint);
        Near(Vector2.One, face.Transform.LocalScale);

        // Switched off while still pressed: colour and scale must be back at once, without another
        // frame.
        face.SceneObject.Active = false;
        Assert.Equal(Color.White, face.Color);
        Near(Vector2.One * 2, face.Transform.LocalScale);
    }

    [Fact]
    public void An_unusable_button_blocks_and_tells_nobody()
    {
        int clicks = 0;
        Listener.Of(Box().SceneObject).Clicked = () => clicks++;
        // Both boxes are at the same place with the button on top, so a click that passed through
        // would reach the first listener. As the default button it is also the one that Enter
        // would click.
        var button = Box().SceneObject.Add<Button>(added => (added.IsUsable, added.IsDefault) = (false, true));
        button.Clicked = Listener.Of(button.SceneObject).Clicked = () => clicks++;
        Click(0, 0);
        Press(Key.Enter);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_lone_toggle_flips_and_a_group_keeps_exactly_one_on()
    {
        // The first two toggles name their parent as the group; the third has no group and may go
        // off by itself.
        var toggles = Create("""
            {
              "children": [
                { "position": [-200, 0], "Widget": {}, "Toggle": { "isOn": true, "group": ".." } },
                { "Widget": {}, "Toggle": { "group": "..", "onMark": "Mark" }, "children": [{ "name": "Mark" }] },
                { "position": [200, 0], "Widget": {}, "Toggle": { "isOn": true } },
              ],
            }
            """).GetAllBelow<Toggle>();
        List<bool> changes = [];
        toggles[1].Changed = changes.Add;
        Assert.False(toggles[1].OnMark!.Active);

        Click(0, 0);
        // This click falls on the toggle that is now on in its group and is ignored, as none would
        // be left on; changes therefore holds one entry.
        Click(0, 0);
        Click(200, 0);
        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.IsOn));
        Assert.Equal([true], changes);
        Assert.True(toggles[1].OnMark!.Active);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_steps_and_is_current_while_it_reports()
    {
        var (track, thumb) = (Box(width: 400), Child());
        var slider = track.SceneObject.Add<Slider>(s => (s.Foreground, s.Thumb, s.Steps) = (track, thumb.Transform, 5));
        List<float> values = [];
        // Current is read inside the callback because it is null again once the report is over.
        slider.Changed = _ => values.Add(ProgressBar.Current!.Value);

        Pull(new Vector2(-90, 0), new Vector2(500, 300));
        // Five steps on a track of 400 allow 0, 0.25, 0.5, 0.75 and 1. The pull starts at (-90 +
        // 200) / 400 = 0.275, which rounds to 0.25, and ends beyond the track, where the value
        // stops at 1.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1], values);
        Near(new Vector2(200, 0), PlaceOf(thumb.Transform));
        Assert.Null(ProgressBar.Current);
    }

    [Fact]
    public void A_pop_up_list_opens_outside_its_clipping_and_closes_in_every_way_expected()
    {
        var list = Create("""
            {
              "Panel": { "clipping": "Soft", "clipRegion": [0, 0, 200, 40] },
              "Widget": { "size": [200, 40] },
              "PopupList": { "items": ["a", "b", "c"], "label": "Text", "row": "Row", "padding": 0 },
              "children": [
                { "name": "Text", "FixedLabel": {} },
                { "name": "Row", "active": false, "Widget": { "height": 40 }, "Toggle": {} },
              ],
            }
            """).Get<PopupList>()!;
        List<string> chosen = [];
        list.Changed = chosen.Add;
        Assert.Equal("a", list.Label!.text);

        Click(0, 0);
        // The rows hang below the list at -40, -80 and -120, so this hits "c". The panel clips 20
        // below its centre, so the click lands only if the open list escapes that clipping.
        Click(0, -120);
        Assert.Equal(("c", 2, false), (list.Label.text, list.Index, list.IsOpen));

        Click(0, 0);
        Click(500, 0);
        Assert.False(list.IsOpen);

        Click(0, 0);
        Press(Key.Escape);
        Assert.False(list.IsOpen);

        Click(0, 0);
        list.SceneObject.DestroyNow();
        // An open list also catches clicks beside it in order to close; destroying it must remove
        // that too.
        Assert.Null(WidgetInput.ObjectAt(OnScreen(500, 0)));
        Assert.Equal(["c"], chosen);
    }
}
