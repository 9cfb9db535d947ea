/*
 * Checks plain singletons, which Instance creates on first use, and component singletons, which
 * live on scene objects. FailsAtFirst counts its constructions in Attempts, a singleton of its
 * own, so the count outlives the construction that throws.
 */
using System;
using System.Linq;
using System.Threading;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Tests.Foundation;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_failed_creation_reaches_the_caller_and_racing_threads_then_share_one_instance()
    {
        // Throws wants the exact type, so an exception wrapped in another on its way out would
        // fail here.
        Assert.Throws<TimeoutException>(() => FailsAtFirst.Instance);

        var seen = new FailsAtFirst[8];
        Threads.RunTogether(seen.Length, thread => seen[thread] = FailsAtFirst.Instance);

        Assert.Single(seen.Distinct());
        // Two constructions in all: the one that threw and the one that eight threads share. A
        // spare built by a losing thread would make it three.
        Assert.Equal(2, Attempts.Instance.count);
    }

    [Fact]
    public void A_component_singleton_is_the_newest_then_any_that_is_left_then_a_fresh_one()
    {
        var (first, second) = (new SceneObject("First").Add<Manager>(), new SceneObject("Second").Add<Manager>());
        Assert.Same(second, Manager.Instance);

        second.SceneObject.DestroyNow();
        Assert.Same(first, Manager.Instance);

        first.DestroyNow();
        // The empty name tells the fresh component from those on "First" and "Second".
        Assert.Equal("", Manager.Instance.Name);
    }

    private sealed class Manager : SingletonMB<Manager>;

    private sealed class Attempts : Singleton<Attempts>
    {
        public int count;
    }

    private sealed class FailsAtFirst : Singleton<FailsAtFirst>
    {
        public FailsAtFirst()
        {
            if (Interlocked.Increment(ref Attempts.Instance.count) == 1)
                throw new TimeoutException();
        }
    }
}
