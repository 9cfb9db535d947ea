/*
 * Tests Loom, which takes work from other threads to a worker and from there to the main thread.
 * Its queued actions run only when the host steps, so each test queues work, steps and then
 * inspects what ran. Loom.Init runs in the constructor, after the field initializer has created
 * the host.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Tests.Foundation;

public sealed class LoomTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LoomTests() => Loom.Init();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Work_from_many_threads_passes_the_worker_and_reaches_the_main_thread_whole_and_in_order()
    {
        const int PRODUCERS = 4, EACH = 5000;
        // Each producer has a list of its own, because order is promised only within one producer.
        // The lists need no lock, as they are filled only by actions on the main thread.
        List<int>[] arrived = [.. Enumerable.Range(0, PRODUCERS).Select(_ => new List<int>())];

        Threads.RunTogether(PRODUCERS, producer =>
        {
            foreach (int i in Enumerable.Range(0, EACH))
                Loom.RunAsync(() => Loom.QueueOnMainThread(() => arrived[producer].Add(i)));
        });
        host.StepUntil(() => arrived.Sum(items => items.Count) == PRODUCERS * EACH);

        Assert.All(arrived, items => Assert.Equal(Enumerable.Range(0, EACH), items));
    }

    [Fact]
    public void Actions_run_in_queue_order_past_a_failure_and_delayed_ones_when_due()
    {
        string trace = "";
        // ZelkDebug is off by default, and the failure expected below would then not be logged.
        ZelkDebug.EnableDebug = true;
        Loom.QueueOnMainThread(() => trace += "late ", 0.4f);
        Loom.QueueOnMainThread(() => trace += "early ", 0.3f);
        // The inner action is queued while the queue is being worked off, so it has to wait for
        // the next step.
        Loom.QueueOnMainThread(() => Loom.QueueOnMainThread(() => trace += "next "));
        Loom.QueueOnMainThread(() => throw new InvalidOperationException("broken"));
        Loom.QueueOnMainThread(() => trace += "now ");

        host.Step(secondsEach: 0.25);
        Assert.Equal("now ", trace);
        host.Step(secondsEach: 0.25);

        // Both delayed actions are due by 0.5 seconds, and they run in queue order, not by due
        // time: late (0.4) comes before early (0.3).
        Assert.Equal("now next late early ", trace);
        Assert.Equal("[Loom] ERROR:broken", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void Destruction_ends_the_idle_worker_and_no_second_loom_is_made()
    {
        Thread? worker = null;
        Loom.RunAsync(() => worker = Thread.CurrentThread);
        host.StepUntil(() => worker is not null);

        Loom.Current!.SceneObject.DestroyNow();
        Loom.Init();

        // Join returns false if the thread has not ended within the given time, so a worker left
        // waiting for work fails the test.
        Assert.True(worker!.Join(Threads.Patience));
        Assert.Null(Scene.Find<Loom>());
    }
}
