/*
 * Checks the values, repeats and completion callbacks of tweens, sequences and tweener components.
 * Many tests start a linear Rise of the shared body and compare what Heights samples after each
 * quarter-second frame, so the expected arrays can be worked out by hand. A tween takes its start
 * value from the body as it is when it begins to play, which is why the order of earlier moves
 * matters.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Tweens;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Transform body = new SceneObject().Transform;
    private int completions;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Half a second is two frames, so a run gives 4 and then 8. With Loop the end of a run is
    /// already the start of the next, hence 0 in place of the first 8; with PingPong the way back
    /// counts as a run of its own. WhenDone waits for the last run, so an endless tween does not
    /// call it.
    /// </summary>
    [Theory]
    [InlineData(1, RepeatStyle.Once, new float[] { 4, 8, 8, 8, 8, 8 }, 1)]
    [InlineData(2, RepeatStyle.Loop, new float[] { 4, 0, 4, 8, 8, 8 }, 1)]
    [InlineData(2, RepeatStyle.PingPong, new float[] { 4, 8, 4, 0, 0, 0 }, 1)]
    [InlineData(Tween.ENDLESS, RepeatStyle.PingPong, new float[] { 4, 8, 4, 0, 4, 8 }, 0)]
    public void A_tween_repeats_in_its_style(int count, RepeatStyle style, float[] heights, int expectedCompletions)
    {
        Rise(8, 0.5f).Repeat(count, style).WhenDone(() => completions++);

        Assert.Equal(heights, Heights(6));
        Assert.Equal(expectedCompletions, completions);
    }

    /// <summary>
    /// One pass takes 0.5 + 0.25 + 0.5 s, or five frames. The second rise starts from 8, so halfway
    /// it is at 5. Loop is back at 0 as the first pass ends; PingPong plays the same values
    /// backwards, the wait included.
    /// </summary>
    [Theory]
    [InlineData(RepeatStyle.Loop, new float[] { 4, 8, 8, 5, 0, 4, 8, 8, 5, 2, 2 })]
    [InlineData(RepeatStyle.PingPong, new float[] { 4, 8, 8, 5, 2, 5, 8, 8, 4, 0, 0 })]
    public void The_parts_of_a_sequence_start_from_what_the_earlier_ones_left(RepeatStyle style, float[] heights)
    {
        new Sequence().Then(Rise(8, 0.5f)).ThenWait(0.25f).Then(Rise(2, 0.5f)).Repeat(2, style);

        Assert.Equal(heights, Heights(11).ConvertAll(height => MathF.Round(height, 3)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restarted_tween_plays_once_more_from_the_present_value(bool hasCompleted)
    {
        var tween = Rise(8, 0.5f).WhenDone(() => completions++);
        Heights(hasCompleted ? 3 : 1);
        // Leaves the tween paused as well as stopped; Restart must undo both and start from 2,
        // which gives 5 halfway to 8.
        tween.IsPaused = true;
        tween.Stop();
        (body.LocalPosition, completions) = (new Vector3(0, 2, 0), 0);

        tween.Restart();

        Assert.Equal([5, 8, 8], Heights(3));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void One_long_frame_plays_every_part_to_its_exact_end_in_order()
    {
        List<string> ends = [];
        // The parts are added out of order but end by time, at 0.1 s and 0.17 s, both inside the
        // first frame of 0.25 s. The exact comparison below needs each part to land on its target
        // itself.
        new Sequence()
            .At(0.1f, body.TweenLocalY(0.7f, 0.07f).WhenDone(() => ends.Add("late")))
            .At(0, body.TweenScale(1.2f, 0.1f).WhenDone(() => ends.Add("early")))
            .WhenDone(() => ends.Add("all"));

        Heights(2);

        Assert.Equal(["early", "late", "all"], ends);
        Assert.Equal((0.7f, 1.2f), (body.LocalPosition.y, body.LocalScale.x));
    }

    [Fact]
    public void A_tween_follows_the_time_scale_and_stands_while_paused()
    {
        var tween = Rise(8, 1);
        Clock.Scale = 0.5f;
        // 0.25 s at half speed is an eighth of the tween: 8 / 8 = 1.
        Assert.Equal([1], Heights(1));

        tween.IsPaused = true;
        Assert.Equal([1], Heights(1));

        tween.IsPaused = false;
        Assert.Equal([2], Heights(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tweens_and_sequences_end_silently_with_their_target_or_when_stopped_by_it(bool destroy)
    {
        var sequence = new Sequence().Then(body.TweenScale(2, 1)).WhenDone(() => completions++);
        var tween = Rise(8, 1).WhenDone(() => completions++);
        // Aims at another object and lasts 10 s, so it must still be running after the 1.5 s
        // played here.
        var other = new SceneObject().Transform.TweenScale(2, 10);
        Heights(1);

        if (destroy)
            body.SceneObject.DestroyNow();
        else
            Tween.StopAll(body);

        Assert.All(Heights(5), height => Assert.Equal(2, height));
        Assert.Equal((true, true, false, 0), (sequence.IsOver, tween.IsOver, other.IsOver, completions));
    }

    [Fact]
    public void A_failing_tween_is_logged_once_and_the_others_go_on()
    {
        Tween.To(body, () => 0f, _ => throw new InvalidOperationException(), 1, 1);
        // The rise ends in the first frame, and the one started from its callback first moves in
        // the next: 8, then 4 and 0.
        Rise(8, 0.25f).WhenDone(() => Rise(0, 0.5f));

        Assert.Equal([8, 4, 0], Heights(3));
        Assert.Single(host.Errors);
    }

    /// <summary>
    /// Halfway from 50 degrees: Shortest turns back by 80, giving 10; Unwrapped goes up by 280,
    /// giving 190; AboutOwnAxes adds a turn of 400 to the start, giving 250.
    /// </summary>
    [Theory]
    [InlineData(RotationMode.Shortest, 330, 10)]
    [InlineData(RotationMode.Unwrapped, 330, 190)]
    [InlineData(RotationMode.AboutOwnAxes, 400, 250)]
    public void A_rotation_reads_its_angles_by_its_mode(RotationMode mode, float angle, float halfWay)
    {
        body.LocalAngles = new Vector3(0, 0, 50);
        body.TweenLocalAngles(new Vector3(0, 0, angle), 0.5f, mode).WithEase(Ease.Linear);

        Heights(1);

        Assert.Equal(halfWay, body.LocalAngles.z, 0.01f);
    }

    [Fact]
    public void A_shake_swings_both_ways_and_comes_home()
    {
        body.Shake(new Vector3(0, 40, 0), swings: 2, duration: 1);

        // Two swings of half a second, fading with time: 40 x 0.75 = 30 at the first peak, and 40
        // x 0.25 = 10 the other way at the second.
        Assert.Equal([30, 0, -10, 0], Heights(4).ConvertAll(MathF.Round));
    }

    [Fact]
    public void A_tweener_ignores_the_time_scale_and_is_reused_without_its_old_settings()
    {
        Clock.Scale = 0;
        var tweener = PositionTweener.Begin(body.SceneObject, 0.5f, new Vector3(0, 8, 0));
        (tweener.repeat, tweener.delay, tweener.onFinished) = (RepeatStyle.PingPong, 0.25f, () => completions += 10);
        Assert.Equal([0, 4, 8, 4], Heights(4));

        // The second Begin returns the same component and starts from the present height of 4.
        // Delay, repeat and callback must be cleared, or the heights would differ and completions
        // would reach 11.
        Assert.Same(tweener, PositionTweener.Begin(body.SceneObject, 0.5f, Vector3.Zero));
        tweener.onFinished += () => completions++;
        Assert.Equal([2, 0, 0], Heights(3));
        Assert.Equal((false, 1), (tweener.Enabled, completions));

        // Rewind puts the body back at the start value, but the finished tweener stands still
        // until Play.
        tweener.Rewind();
        Assert.Equal([4], Heights(1));
        tweener.Play();
        Assert.Equal([2], Heights(1));
    }

    [Fact]
    public void Fading_a_bare_object_fades_each_widget_below_it_once()
    {
        var outer = new SceneObject("", body).Add<Widget>();
        var inner = new SceneObject("", outer.Transform).Add<Widget>();
        var beside = new SceneObject("", body).Add<Widget>();

        AlphaTweener.Begin(body.SceneObject, 0.5f, 0);
        ColorTweener.Begin(inner.SceneObject, 0.5f, Color.Black);
        Heights(1);

        // Inner takes its fade from outer, so its own alpha stays at 1; fading it as well would
        // dim it twice.
        Assert.Equal((0.5f, 0.5f, new Color(0.5f, 0.5f, 0.5f)), (outer.Alpha, beside.Alpha, inner.Color));
    }

    private Tween Rise(float height, float duration) => body.TweenLocalY(height, duration).WithEase(Ease.Linear);

    /// <summary>Steps by quarters of a second.</summary>
    private List<float> Heights(int frames)
    {
        List<float> heights = [];
        for (int i = 0; i < frames; i++)
        {
            host.Step(secondsEach: 0.25);
            heights.Add(body.LocalPosition.y);
        }

        return heights;
    }
}
