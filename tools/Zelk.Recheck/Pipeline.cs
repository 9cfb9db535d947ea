using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using System.Threading.Tasks;

namespace Zelk.Recheck;

/// <summary>Checks a stream of battles on several threads, and writes the verdicts in the order of the input.</summary>
internal static class Pipeline
{
    /// <summary>How far each thread may get ahead of a slow battle; this is what bounds the memory.</summary>
    private const int BACKLOG_PER_JOB = 32;

    /// <summary>How many battles wait for each thread, so that a thread that is free need not wait for the reader.</summary>
    private const int READ_AHEAD_PER_JOB = 4;

    /// <summary>True when every battle could be checked.</summary>
    /// <param name="battles">The check of each battle, in the order of the input.</param>
    public static bool Run(IEnumerable<Func<Verdict>> battles, TextWriter output, int jobs)
    {
        // A battle read long before a thread is free for it outlives collections of garbage, and reaching the oldest
        // generation it makes full collections frequent, which stop every thread; so read it only shortly before.
        var waiting = new BlockingCollection<Task<Verdict>>(jobs * READ_AHEAD_PER_JOB);
        var inOrder = new BlockingCollection<Task<Verdict>>(jobs * BACKLOG_PER_JOB);
        var reader = Task.Factory.StartNew(() => Read(battles, waiting, inOrder), TaskCreationOptions.LongRunning);
        for (int i = 0; i < jobs; i++)
            new Thread(() => Work(waiting)) { IsBackground = true }.Start();

        bool isClean = true;
        foreach (var check in inOrder.GetConsumingEnumerable())
        {
            isClean &= check.Result.Error is null;
            output.WriteLine(check.Result.Line);

            // Whoever feeds a pipe may wait for this answer before sending the next battle.
            output.Flush();
        }

        reader.GetAwaiter().GetResult();
        return isClean;
    }

    private static void Read(
        IEnumerable<Func<Verdict>> battles, BlockingCollection<Task<Verdict>> waiting,
        BlockingCollection<Task<Verdict>> inOrder)
    {
        try
        {
            foreach (var battle in battles)
            {
                var check = new Task<Verdict>(battle);
                inOrder.Add(check);
                waiting.Add(check);
            }
        }
        finally
        {
            waiting.CompleteAdding();
            inOrder.CompleteAdding();
        }
    }

    private static void Work(BlockingCollection<Task<Verdict>> waiting)
    {
        foreach (var check in waiting.GetConsumingEnumerable())
            check.RunSynchronously();
    }
}
