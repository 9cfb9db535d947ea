/*
 * Exercises the KQCoroutine scheduler: its frame-driven tasks, its fixed-tick tasks and its fixed
 * clock. The constructor installs a driver by hand, since the static calls refuse work without
 * one. Two iterators make progress visible: Forever appends a mark to the shared trace each time
 * it runs, and Yield records the frame in which each wait ended.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Foundation;

namespace Zelk.Tests.Foundation;

public sealed class KQCoroutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private string trace = "";

    public KQCoroutineTests()
    {
        KQCoroutine.Instance = new SceneObject().Add<KQCoroutine>();
        // A frame without elapsed time gets the driver going while the fixed clock still has
        // nothing to count. Frame numbers expected below build on this step.
        host.Step(secondsEach: 0);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_task_starts_inside_the_call_unless_its_name_is_taken_or_its_owner_or_driver_is_missing()
    {
        var first = KQCoroutine.DispatchService(Forever("a"), "Task")!;
        Assert.Null(KQCoroutine.DispatchService(Forever("duplicate"), "Task"));
        // The same name is free here because fixed tasks and frame tasks do not compete for names.
        Assert.NotNull(KQCoroutine.DispatchService(Forever("f"), "Task", fixedMode: true));
        // An owner passed explicitly as null means refusal, whereas leaving the argument out, as
        // the next call does, is allowed.
        Assert.Null(KQCoroutine.DispatchService(Forever("orphan"), owner: null));
        KQCoroutine.DispatchService(Forever("n"));
        Assert.True(KQCoroutine.HasCoroutine("AnonymousCoroutine_100000"));

        KQCoroutine.StopCoroutine("Task");
        KQCoroutine.DispatchService(Forever("b"), "Task");
        // The name now belongs to the second task. Finishing the old handle must not remove the
        // new entry.
        first.Finish();
        host.Step();
        Assert.True(KQCoroutine.HasCoroutine("Task"));

        KQCoroutine.Instance = null;
        Assert.Null(KQCoroutine.DispatchService(Forever("driverless")));
        // The first four marks, a, f, n and b, are written inside the dispatch calls; the step
        // then resumes n and b. Three calls were refused, but only two warnings are expected.
        Assert.Equal("afnbnb", trace);
        Assert.Equal(2, host.Entries.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_task_can_be_suspended_and_ends_with_its_owner(bool fixedMode)
    {
        var owner = new SceneObject();
        var task = KQCoroutine.DispatchService(Forever("a"), owner, "Task", fixedMode)!;
        KQCoroutine.SuspendCoroutine("Task");
        host.Step(5);
        Assert.Equal("a", trace);

        task.IsRunning = true;
        // Waits on the trace and not on a number of frames, as fixed ticks need not line up with
        // them.
        host.StepUntil(() => trace.Length > 1);

        owner.DestroyNow();
        // Cleared after the owner is gone, so any mark found later comes from a task that outlived
        // it.
        trace = "";
        host.Step(2);
        Assert.Equal(("", false), (trace, KQCoroutine.HasCoroutine("Task")));
    }

    [Fact]
    public void A_task_waits_for_seconds_for_a_nested_routine_and_for_another_task()
    {
        List<long> frames = [];
        var slow = KQCoroutine.DispatchService(Yield([], Wait.Seconds(2)));
        KQCoroutine.DispatchService(Yield(frames, WaitForMSeconds.New(500), Yield([], null, null), slow, null));

        host.Step(frames: 12, secondsEach: 0.25);

        // Dispatch happens in frame 1. At 0.25 seconds a step, 500 ms end in frame 3, the nested
        // routine's two nulls in frame 5, the 2 seconds of the other task in frame 9, and the last
        // null in frame 10.
        Assert.Equal([3, 5, 9, 10], frames);
    }

    [Fact]
    public void A_failure_in_a_nested_routine_ends_the_task_and_frees_those_who_wait_for_it()
    {
        List<long> frames = [];
        // The empty mark keeps the trace blank and the exception comes on the first resume, so any
        // text in the trace would mean the outer routine went on to its next wait.
        var nested = Forever("", () => throw new InvalidOperationException());
        var failing = KQCoroutine.DispatchService(Yield([], nested, Forever("too far")), "Failing");
        KQCoroutine.DispatchService(Yield(frames, failing));

        host.Step(3);

        Assert.Equal(("", false), (trace, KQCoroutine.HasCoroutine("Failing")));
        Assert.Single(frames);
        Assert.Single(host.Errors);
    }

    /// <summary>
    /// One real second is simulated. At scale 1 that is 100 ticks of 10,000 microseconds; at 0.5
    /// the count stays at 100 but each tick shrinks to 5,000; at 2 the length stays and the count
    /// doubles to 200.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1_000_000)]
    [InlineData(0.5f, 100, 500_000)]
    [InlineData(2, 200, 2_000_000)]
    [InlineData(0, 0, 0)]
    public void A_second_holds_so_many_ticks(float scale, int ticks, long microseconds)
    {
        KQCoroutine.DispatchService(Forever("a"), fixedMode: true);
        Clock.Scale = scale;
        // Drops the mark written at dispatch, so the trace length counts ticks only.
        trace = "";

        host.Step(frames: 4, secondsEach: 0.25);

        Assert.Equal((ticks, microseconds), (trace.Length, KQCoroutine.FixedTime));
    }

    [Fact]
    public void The_fixed_clock_runs_on_past_32_bits()
    {
        // One second at scale 3000 is 3,000,000,000 microseconds, beyond the 2,147,483,647 an int
        // can hold. The range allows for a tick or two of rounding.
        Clock.Scale = 3000;
        host.Step(frames: 4, secondsEach: 0.25);

        Assert.InRange(KQCoroutine.FixedTime, 2_999_980_000, 3_000_010_000);
    }

    [Fact]
    public void A_change_of_time_scale_cuts_the_tick_short_and_the_next_one_goes_on_from_there()
    {
        List<float> deltas = [];
        KQCoroutine.DispatchService(Forever("a", () => deltas.Add(KQCoroutine.DeltaTime)), fixedMode: true);
        KQCoroutine.DispatchService(Forever("b", () => Clock.Scale = 0.5f), fixedMode: true);
        KQCoroutine.DispatchService(Forever("c"), fixedMode: true);
        trace = "";

        // The step has room for five ticks and the clock ends at 50,000, yet a and b resume only
        // once: b changes the scale, which stops the work before c gets its turn.
        host.Step(secondsEach: 0.052);
        Assert.Equal(("ab", 50_000), (trace, KQCoroutine.FixedTime));

        host.Step(secondsEach: 0.02);
        // The interrupted tick is completed with c before a full one runs. In that one a sees a
        // delta of 0.005, half of 0.01, and b setting the same scale again interrupts nothing.
        Assert.Equal("ab" + "c" + "abc", trace);
        Assert.Equal([0.01f, 0.005f], deltas);
    }

    [Fact]
    public void A_fixed_task_that_yields_an_engine_wait_is_stuck_and_says_so_every_tick()
    {
        List<long> frames = [];
        // A wait of zero seconds would be over at once, so only its type can be what holds the
        // task.
        KQCoroutine.DispatchService(Yield(frames, Wait.Seconds(0)), fixedMode: true);

        KQCoroutine.StepFixedOnce();
        KQCoroutine.StepFixedOnce();

        Assert.Empty(frames);
        Assert.Equal(2, host.Entries.Count(entry => entry.Message.Contains("固定协程驱动类型非法")));
    }

    private static IEnumerator Yield(List<long> resumedIn, params object?[] waits)
    {
        foreach (object? wait in waits)
        {
            yield return wait;
            // Reached only when the scheduler resumes the routine, so the list holds one frame
            // number per finished wait.
            resumedIn.Add(Clock.Frame);
        }
    }

    private IEnumerator Forever(string mark, Action? onResume = null)
    {
        while (true)
        {
            // The mark comes before the yield and the callback after it: the first mark falls in
            // the dispatch call, and the callback first runs on the first resume, ahead of the
            // second mark.
            trace += mark;
            yield return null;
            onResume?.Invoke();
        }
    }
}
