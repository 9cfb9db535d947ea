/*
 * Tests small screen helpers: zooming, position limits, anchors, tween sequences, dotted labels,
 * vertical text and polygon meshes. Most cases build an object from a JSON template, let the host
 * run some frames and then read the transform or label. Expected positions are in canvas units on
 * a 1920 by 1080 screen with its origin in the centre, except where a test resizes it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tweens;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI.Utilities;

public sealed class UtilityTests : ScreenTest
{
    private const string MAP = """
        { "Widget": { "size": [1920, 1080] },
          "UIGestureScale": { "target": ".", "contentRect": [-960, -540, 1920, 1080] } }
        """;

    [Fact]
    public void The_wheel_zooms_about_the_pointer_within_the_limits_and_leaves_no_gap()
    {
        var map = Create(MAP).Transform;
        Wheel(new Vector2(400, 200), 5);
        Assert.Equal(1.5f, map.LocalScale.x, 0.001f);
        // The point under the pointer stays in place: 400 × 1.5 - 200 = 400, and likewise 200 ×
        // 1.5 - 100 = 200.
        Near(new Vector2(-200, -100), map.LocalPosition);

        Wheel(new Vector2(400, 200), 30);
        Assert.Equal(2, map.LocalScale.x);

        Wheel(new Vector2(-900, -500), -30);
        Near(Vector2.One, map.LocalScale, 0.001f);
        // At scale 1 the content is just as large as the screen, so any offset would uncover an
        // edge.
        Near(Vector2.Zero, map.LocalPosition);
    }

    [Fact]
    public void Each_pinch_zooms_from_its_second_step_on()
    {
        var map = Create(MAP).Transform;
        // The second round shows that lifting the fingers forgets the old distance. It also shows
        // that a pinch adds to the scale: 1 + 0.25, then + 0.25 again.
        foreach (float scale in new[] { 1.25f, 1.5f })
        {
            float before = map.LocalScale.x;
            Then(() => host.Input.Press(OnScreen(new Vector2(-100, 0)), touch: 1));
            Then(() => host.Input.Press(OnScreen(new Vector2(100, 0)), touch: 2));
            Then(() => host.Input.Move(OnScreen(new Vector2(200, 0)), touch: 2));
            // The first move, to a distance of 300, only sets the measure; the next, to 435,
            // zooms.
            Assert.Equal(before, map.LocalScale.x);

            Then(() => host.Input.Move(OnScreen(new Vector2(335, 0)), touch: 2));
            Assert.Equal(scale, map.LocalScale.x, 0.001f);
            Then(() => host.Input.Release(OnScreen(new Vector2(335, 0)), touch: 2));
            Then(() => host.Input.Release(OnScreen(new Vector2(-100, 0)), touch: 1));
        }

        // Each input gets a frame of its own, as the steps of a pinch are told apart by frame.
        void Then(Action input)
        {
            input();
            host.Step();
        }
    }

    /// <summary>
    /// The range lists left, right, top and bottom. A right edge at 1000 may move to 1000 - 960 =
    /// 40 and a top edge at 600 to 600 - 540 = 60. In the last case the content is smaller than the
    /// screen, so its left edge is put at -960 (x = -60) and its top at 540 (y = 40).
    /// </summary>
    [Theory]
    [InlineData("-1000, 1000, 600, -600", 500, 40, 60)]
    [InlineData("-1000, 1000, 600, -600", 10, 10, 10)]
    [InlineData("-900, 1000, 500, -500", 0, -60, 40)]
    public void Content_covers_the_screen_or_stays_at_the_left_and_top(string range, float start, float x, float y)
    {
        var content = Create($$"""{ "UIPosLimitCtrl": { "rangeLimit": [{{range}}] } }""");
        content.Transform.LocalPosition = Vector2.One * start;
        // Later frames must leave the position alone, so a correction may not build up.
        for (int frame = 0; frame < 3; frame++)
        {
            host.Step();
            Near(new Vector2(x, y), content.Transform.LocalPosition);
        }
    }

    [Fact]
    public void An_anchor_moves_with_the_shape_of_the_screen()
    {
        Screen.Resize(2340, 1080);
        var anchored = Create("""{ "position": [0, 5], "UICustomAnchor": { "standarPos": 100, "lerpPos": 180 } }""");
        // The wider screen moves x seven eighths of the way from 100 to 180, and y keeps its own
        // value.
        Near(new Vector2(170, 5), anchored.Transform.LocalPosition);
    }

    /// <summary>
    /// A loop of 0 still makes one pass, and a finished sequence switches itself off. With -1 it
    /// goes on, and 3 is merely how many passes fit into the 100 frames.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3, 3, false)]
    [InlineData(-1, 3, true)]
    public void A_sequence_makes_its_passes(int loop, int passes, bool goesOn)
    {
        var player = Create($$"""
            { "UITweenSequence": { "loop": {{loop}}, "nodes": [{ "time": 0.5, "tweener": "." }] },
              "ScaleTweener": { "duration": 0 } }
            """);
        int played = 0;
        player.Get<Tweener>()!.onFinished = () => played++;
        host.Step(100);
        Assert.Equal(passes, played);
        Assert.Equal(goesOn, player.Get<UITweenSequence>()!.Enabled);
    }

    [Fact]
    public void An_endless_sequence_that_takes_no_time_lets_the_frame_end()
    {
        var sequence = Create("""{ "UITweenSequence": { "loop": -1, "nodes": [{}, {}] } }""").Get<UITweenSequence>()!;
        // Passes without duration could repeat forever inside one frame; that this call returns is
        // the main point of the test.
        host.Step(3);
        Assert.True(sequence.Enabled);
    }

    [Fact]
    public void Dots_count_up_and_start_again()
    {
        var label = Create("""{ "PlainLabel": { "text": "Wait" }, "LabelDotAnimation": { "dotMax": 2 } }""")
            .Get<Label>()!;
        List<string> texts = [];
        // Steps of 1.05 seconds read each text shortly after it changes, and four readings do not
        // drift far enough to miss one.
        for (int second = 0; second < 4; second++, host.StepFor(1.05))
            texts.Add(label.text);
        Assert.Equal(["Wait", "Wait.", "Wait..", "Wait"], texts);
    }

    /// <summary>
    /// With two rows ABCDE makes the columns AB, CD and E, set from right to left. The gap below E
    /// is filled with a space so that D and B stay in their columns.
    /// </summary>
    [Theory]
    [InlineData("ABCDE", "ECA\n DB\n")]
    [InlineData("ABCD", "CA\nDB\n")]
    [InlineData("", "\n\n")]
    public void Vertical_text_runs_down_and_then_leftwards(string text, string columns)
    {
        var vertical = root.Add<LabelVertical>();
        Assert.Equal(columns, vertical.StringVertical(text, 2));
        Assert.Contains("rowCnt", Assert.Throws<TemplateException>(() => vertical.StringVertical(text, 0)).Message);
    }

    [Fact]
    public void A_polygon_is_a_closed_fan_with_its_texture_clamped()
    {
        Vector3[] corners = [new(-10, 0, 0), new(0, 30, 0), new(5, 0, 0)];
        root.Add<PolygonMesh>().Init(corners, 20);
        var mesh = root.Get<MeshRenderer>()!.Mesh!;

        // The last triangle joins the centre, the last corner and the first one, which closes the
        // fan.
        Assert.Equal([Vector3.Zero, corners[2], corners[0]], mesh.Triangles[6..].Select(i => mesh.Positions[i]));
        // A coordinate is 0.5 + position / 20: -10 gives 0, while 30 would give 2 and is clamped
        // to 1.
        Assert.Equal([new(0.5f, 0.5f), new(0, 0.5f), new(0.5f, 1)], mesh.Uvs[..3]);
    }
}
