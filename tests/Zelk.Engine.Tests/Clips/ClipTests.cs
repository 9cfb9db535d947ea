/*
 * Runs clips and timelines, written as JSON, on a headless host and checks the events they call,
 * the positions they set and the errors they report. The test class is itself the asset source of
 * the timeline, so a cue's clip name is resolved by Find.
 */
using System;
using Zelk.Engine.Clips;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Tests.Clips;

public sealed class ClipTests : IDisposable, IAssetSource
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Answers any path with the same clip. Its three keys are spread over one second, so x goes
    /// from 10 to 30 at 0.5 and back to 20 at 1.
    /// </summary>
    public Asset Find(string path, Type type) =>
        new SceneClip(path, """{ "length": 1, "channels": { "x": [10, 30, 20] } }""");

    [Fact]
    public void A_looping_clip_misses_no_event_even_if_it_is_shorter_than_a_frame()
    {
        var counter = new SceneObject().Add<Counter>();
        var clip = new SceneClip("Tick", """{ "length": 0.004, "loop": true, "events": { "Count": 0.004 } }""");
        counter.SceneObject.Add<ClipPlayer>(player => player.Clips = [clip]);

        host.StepUntil(() => Clock.Time >= 1);

        // One second holds 250 loops of 0.004 s, so 249 or 250 calls pass; the margin allows for
        // the loop still under way. A player that fired once a frame would fall far short.
        Assert.InRange(counter.Calls, Clock.Time / 0.004f - 1.5f, Clock.Time / 0.004f + 0.5f);
    }

    [Fact]
    public void A_timeline_starts_each_clip_at_its_time_on_its_object()
    {
        var player = new SceneObject().Add<TimelinePlayer>();
        var child = new SceneObject("Child", player.Transform).Transform;
        player.Timeline = new Timeline(
            "Intro", """{ "cues": [{ "at": 0.5, "clip": "Slide", "on": "Child" }] }""", this);

        host.StepUntil(() => Clock.Time >= 0.4f);
        Assert.Equal(0, child.LocalPosition.x);
        // The cue starts at 0.5, so at 0.75 the clip is at 0.25, halfway from 10 to 30, which is
        // 20. The tolerance covers a frame that lands a little later.
        host.StepUntil(() => Clock.Time >= 0.75f);
        Assert.Equal(20, child.LocalPosition.x, 1f);
        host.StepUntil(() => !player.IsPlaying);
        // The child keeps the last key, and the player's own object has not moved because the cue
        // names the child.
        Assert.Equal((20, 0), (child.LocalPosition.x, player.Transform.LocalPosition.x));
    }

    [Theory]
    [InlineData("""{ "length": 0 }""", "length")]
    [InlineData("""{ "length": 1, "loops": true }""", "loops")]
    [InlineData("""{ "length": 1, "channels": { "Arm.tilt": [0] } }""", "Arm.tilt")]
    public void A_mistake_in_a_clip_is_named(string json, string field) =>
        Assert.Contains(field, Assert.Throws<TemplateException>(() => new SceneClip("Bad", json)).Message);

    /// <summary>
    /// The clip's event is named after the Count method, which is how the player on the same object
    /// reaches it.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
