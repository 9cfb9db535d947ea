using System;
using System.Threading;
using Zelk.Engine.Tests.Http;

namespace Zelk.Tests.Assets;

/// <summary>
/// A clock of the downloads' silences whose timers never run out, but those of the requests that a server is holding:
/// theirs run out as soon as they wait. So a download fails for what its server did, not for how long a busy machine
/// took over one that was sound.
/// </summary>
internal sealed class SilentServerClock : HandClock<SilentServerClock.HeldTimer>
{
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new HeldTimer(this, callback, state);
        lock (Gate)
            Timers.Add(timer);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>
    /// The server holds the reply of the request in flight: every request under way then is held, since the downloads
    /// go one at a time, and a request made later is not. One that finished has stopped its timer for good.
    /// </summary>
    public void Hold()
    {
        lock (Gate)
        {
            foreach (HeldTimer timer in Timers)
                timer.IsHeld = true;
        }
        foreach (HeldTimer timer in Snapshot())
            timer.FireIfSet();
    }

    private HeldTimer[] Snapshot()
    {
        lock (Gate)
            return [.. Timers];
    }

    internal sealed class HeldTimer(SilentServerClock clock, TimerCallback callback, object? state)
        : HandTimer(clock, callback, state)
    {
        private bool isSet;

        public bool IsHeld { get; set; }

        public override bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.Gate)
                isSet = dueTime != Timeout.InfiniteTimeSpan;
            FireIfSet();
            return true;
        }

        public void FireIfSet()
        {
            lock (clock.Gate)
            {
                if (!isSet || !IsHeld)
                    return;
                isSet = false;
            }
            ThreadPool.QueueUserWorkItem(_ => GoOff());
        }
    }
}
