using System;
using System.Collections.Generic;
using System.Threading;

namespace Zelk.Engine.Tests.Http;

/// <summary>
/// A clock that a test's server moves on by hand, whose timers tell the server when the client has read and when it
/// waits, so that the server can let time go by between two reads of the client, never while the client is behind.
/// </summary>
internal sealed class SteppedClock : HandClock<SteppedClock.SteppedTimer>
{
    /// <summary>Far longer than a client on a busy machine takes to read a byte; only against a hang.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(1);

    private static readonly TimeSpan glance = TimeSpan.FromMilliseconds(5);

    private readonly SemaphoreSlim reads = new(0);
    private long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        lock (Gate)
        {
            Timers.Add(timer);
            timer.Due = DueAt(dueTime);
        }
        return timer;
    }

    /// <summary>Waits until the client has read what came and stopped its timer.</summary>
    public void AwaitRead()
    {
        if (!reads.Wait(patience))
            throw new TimeoutException("The client read nothing.");
    }

    /// <summary>Waits until the client waits for the server, with its timer set.</summary>
    public void AwaitWaiting()
    {
        for (var waited = TimeSpan.Zero; !IsAnySet(); waited += glance)
        {
            if (waited > patience)
                throw new TimeoutException("The client never waited.");
            Thread.Sleep(glance);
        }
    }

    /// <summary>Moves the time on, and runs the timers that are due by then.</summary>
    public void Advance(TimeSpan span)
    {
        List<SteppedTimer> due;
        lock (Gate)
        {
            long now = Interlocked.Add(ref ticks, span.Ticks);
            due = Timers.FindAll(timer => timer.Due <= now);
            due.ForEach(timer => timer.Due = long.MaxValue);
        }
        due.ForEach(timer => timer.GoOff());
    }

    private long DueAt(TimeSpan dueTime) =>
        dueTime == Timeout.InfiniteTimeSpan ? long.MaxValue : GetTimestamp() + dueTime.Ticks;

    private bool IsAnySet()
    {
        lock (Gate)
            return Timers.Exists(timer => timer.Due != long.MaxValue);
    }

    internal sealed class SteppedTimer(SteppedClock clock, TimerCallback callback, object? state)
        : HandTimer(clock, callback, state)
    {
        /// <summary>When it goes off, in the clock's ticks; <see cref="long.MaxValue"/> while it is stopped.</summary>
        public long Due { get; set; } = long.MaxValue;

        public override bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.Gate)
                Due = clock.DueAt(dueTime);
            if (dueTime == Timeout.InfiniteTimeSpan)
                clock.reads.Release();
            return true;
        }
    }
}
