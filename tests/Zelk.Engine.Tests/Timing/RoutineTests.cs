/*
 * Checks when waiting routines resume and what ends them. The routines are local iterator
 * functions, started on a HookRecorder that serves just as a component to own them; the tests step
 * the host and compare frame numbers or step counts.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tests.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Component owner = HookRecorder.On(new SceneObject());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_kind_of_wait_ends_in_its_frame()
    {
        List<long> frames = [];
        Clock.Scale = 0.5f;

        owner.StartRoutine(Steps(
            null, Wait.Seconds(0.5f), Wait.RealSeconds(0.5f), Steps(),
            Wait.Until(() => Clock.Frame == 9), Wait.EndOfFrame));
        host.Step(frames: 12, secondsEach: 0.25);

        // A frame is 0.25 s real and 0.125 s scaled. Null ends in frame 1, 0.5 scaled seconds take
        // four frames more (5) and 0.5 real seconds two (7). The empty nested routine and the
        // end-of-frame wait end in the frame they began.
        Assert.Equal([1, 5, 7, 7, 9, 9], frames);

        IEnumerator Steps(params object?[] waits)
        {
            foreach (object? wait in waits)
            {
                yield return wait;
                frames.Add(Clock.Frame);
            }
        }
    }

    [Fact]
    public void A_routine_starts_at_once_and_ends_with_a_failure_or_its_object()
    {
        int steps = 0;
        var failing = owner.StartRoutine(Count(failAt: 2));
        Assert.Equal(1, steps);
        host.Step();
        Assert.True(failing.IsOver);
        Assert.Single(host.Errors);

        var endless = owner.StartRoutine(Count(failAt: -1));
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        host.Step();
        // Starting the second routine raised steps to 3 at once; switching the object off ended it
        // for good, so the later step adds nothing.
        Assert.Equal((true, 3), (endless.IsOver, steps));

        IEnumerator Count(int failAt)
        {
            while (++steps != failAt)
                yield return null;
            throw new InvalidOperationException();
        }
    }
}
