/*
 * Runs one piece of work on several threads that a barrier releases together, and fails the test
 * if they outlast Patience or if any of them throws.
 */
using System;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;

namespace Zelk.Tests.Foundation;

/// <summary>Races real threads against one another.</summary>
internal static class Threads
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static void RunTogether(int count, Action<int> work)
    {
        using var start = new Barrier(count);
        Task[] threads = [.. Enumerable.Range(0, count).Select(Start)];
        Assert.True(Task.WaitAll(threads, Patience));

        // LongRunning asks for a thread apart from the pool, since each one blocks at the barrier
        // until the last has come.
        Task Start(int index) => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                work(index);
            },
            TaskCreationOptions.LongRunning);
    }
}
