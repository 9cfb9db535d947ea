/*
 * Tries out small scene components one at a time by adding them to a shared subject object and
 * stepping the headless host. Run advances by unscaled time, so it also ends when the time scale
 * is 0. The checks read the visible outcome: drawn batches, camera values, active state, reported
 * events, particle counts or log entries.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Clips;
using Zelk.Engine.Colliders;
using Zelk.Engine.Geometry;
using Zelk.Engine.Particles;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;
using Zelk.Foundation;

namespace Zelk.Tests.Foundation;

public sealed class SceneComponentTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject subject = new("Subject");

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_frame_rate_is_drawn_whatever_the_time_scale(float scale)
    {
        Clock.Scale = scale;
        var overlay = subject.Add<FrameShowCtrl>();
        Run(1.1f);

        // Calculated from the unscaled frame time, so the text must hold even at scale 0. The
        // single batch shows that the overlay was really drawn, and disabling it must take that
        // batch away.
        Assert.Equal($"FPS: {Scalar.Round(1 / Clock.UnscaledDelta)}", overlay.Text);
        Assert.Single(((RecordingBackend)Compositor.Backend).Batches);

        overlay.Enabled = false;
        host.Step();
        Assert.Empty(((RecordingBackend)Compositor.Backend).Batches);
    }

    /// <summary>
    /// The expected field of view is 12 times 16:9 divided by the screen's aspect: 2400 by 1080
    /// gives 12 * 1.778 / 2.222 = 9.6.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 12)]
    [InlineData(2400, 1080, 0, 0, 9.6)]
    [InlineData(2560, 1080, 0.0333333, 0, 9)]
    [InlineData(1024, 768, 0, 0.125, 16)]
    public void Cameras_adapt_to_the_screen(int width, int height, float x, float y, float fieldOfView)
    {
        Screen.Resize(width, height);
        var camera = subject.Add<Camera>();
        subject.Add<CameraAspectAdapter>();
        subject.Add<AdjustCamera3D>();
        host.Step();

        Assert.Equal(x, camera.Viewport.x, 1e-5f);
        // The margin y is taken off at both top and bottom. For 1024 by 768 that leaves 0.75 of
        // the height, or 576 pixels, which is 16:9 again.
        Assert.Equal(1 - 2 * y, camera.Viewport.height, 1e-5f);
        Assert.Equal(fieldOfView, camera.FieldOfView, 1e-4f);
    }

    [Fact]
    public void An_object_hides_itself_after_its_delay_each_time()
    {
        subject.Add<AutoSetActive>();
        // The object is visible at 0.9 seconds and hidden at 1.1. The second round shows that
        // activating it again starts a new countdown.
        for (int i = 0; i < 2; i++)
        {
            Run(0.9f);
            Assert.True(subject.Active);
            Run(0.2f);
            Assert.False(subject.Active);
            subject.Active = true;
        }
    }

    [Fact]
    public void A_clip_reports_its_start_and_finish_once_however_many_play_it()
    {
        var clip = new SceneClip("Wave", """{ "length": 1, "events": { "OnAnimStart": 0.5 } }""");
        List<string> heard = [];
        // Both actors play the same clip object, and each has its own MyAnimEvent. Events must
        // neither be doubled by the second listener nor reach the subject from the other actor.
        foreach (var actor in (SceneObject[])[new(), subject])
        {
            actor.Add<ClipPlayer>(player => player.Clips = [clip]);
            actor.Add<MyAnimEvent>();
        }
        subject.Get<MyAnimEvent>()!.onStart = () => heard.Add("start");
        subject.Get<MyAnimEvent>()!.onFinish = () => heard.Add("finish");

        Run(0.4f);
        // The start event lies at 0.5 seconds, so nothing may be heard at 0.4. The next run goes
        // well past the clip's end at 1 to catch repeated reports.
        Assert.Empty(heard);
        Run(2);
        Assert.Equal(["start", "finish"], heard);
    }

    [Fact]
    public void Trigger_contacts_reach_the_target_once_even_if_it_sends_them_back()
    {
        var target = new SceneObject("Target");
        var recorder = target.Add<ContactRecorder>();
        // The two senders point at each other. A contact passed on must not travel round this
        // loop, or the recorder would hear a stage more than once.
        target.Add<TriggerEventSender>().target = subject;
        subject.Add<TriggerEventSender>().target = target;
        subject.Add<BoxCollider>().IsTrigger = true;
        var other = new SceneObject("Other").Add<BoxCollider>();

        host.StepUntil(() => recorder.Stages.Count == 2);
        // Moving the other box far away ends the contact, which supplies the third stage.
        other.Transform.Position = new Vector3(1000, 0, 0);
        host.StepUntil(() => recorder.Stages.Count == 3);

        Assert.Equal([ContactStage.Began, ContactStage.Continued, ContactStage.Ended], recorder.Stages);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Particles_run_at_real_speed_whether_time_stands_or_not(float scale)
    {
        Clock.Scale = scale;
        subject.Add<ParticleEmitter>();
        var inner = new SceneObject("Inner", subject.Transform).Add<ParticleEmitter>(emitter => emitter.Burst = 3);
        subject.Add<RealTimeParticle>();

        // The burst is alive at 0.8 seconds and gone at 1.2 for both scales: at 0 the particles
        // must still advance, and at 1 they must not advance twice per frame. The inner emitter is
        // reached through its parent, which alone has the component.
        Run(0.8f);
        Assert.Equal(3, inner.Count);
        Run(0.4f);
        Assert.Equal(0, inner.Count);
    }

    [Fact]
    public void The_probe_logs_each_click_and_its_routines_do_nothing_but_wait()
    {
        var button = subject.Add<Button>();
        var probe = subject.Add<Test>();
        host.Step();
        button.Click();
        Assert.Equal("1", Assert.Single(host.Entries).Message);

        Routine[] routines = [.. new[] { probe.WaitFrame(), probe.WaitSeconds(1), probe.WaitEndOfFrame() }
            .Select(probe.StartRoutine)];
        host.Step();
        // One step ends the frame wait and the end-of-frame wait, but not the wait of one second.
        Assert.Equal([true, false, true], routines.Select(routine => routine.IsOver));
        Run(1);
        Assert.All(routines, routine => Assert.True(routine.IsOver));
        // Still only the entry from the click, so the three routines have logged nothing.
        Assert.Single(host.Entries);
    }

    private void Run(float seconds)
    {
        // The end is computed once from the current time, and the last step may run slightly past
        // it, so checks keep a margin around the moment they test.
        float end = Clock.UnscaledTime + seconds;
        host.StepUntil(() => Clock.UnscaledTime >= end);
    }

    private sealed class ContactRecorder : Component, IContactListener
    {
        public List<ContactStage> Stages { get; } = [];

        public void OnContact(Contact contact) => Stages.Add(contact.Stage);
    }
}
