using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;

namespace Zelk.Engine.Tests.Http;

/// <summary>
/// A clock of a test whose timers go off only when the test's server says so, each kept in the clock's list from its
/// making until it is disposed.
/// </summary>
internal abstract class HandClock<TTimer> : TimeProvider where TTimer : HandClock<TTimer>.HandTimer
{
    private protected Lock Gate { get; } = new();

    private protected List<TTimer> Timers { get; } = [];

    /// <summary>A timer of the clock, which runs its callback when the clock has it go off.</summary>
    internal abstract class HandTimer(HandClock<TTimer> clock, TimerCallback callback, object? state) : ITimer
    {
        public abstract bool Change(TimeSpan dueTime, TimeSpan period);

        public void GoOff() => callback(state);

        public void Dispose()
        {
            lock (clock.Gate)
                clock.Timers.Remove((TTimer)this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
