/*
 * Derives timestamps and calendar time from one tick count, so both move together.
 */
using System;
using System.Threading;

namespace Zelk.Engine.Timing;

/// <summary>A time source that stands still until it is advanced.</summary>
public sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    private long ticks;

    /// <summary>
    /// Matches the unit of AddTicks in GetUtcNow; Advance(0.5) adds 5,000,000 ticks.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(double seconds) => Interlocked.Add(ref ticks, (long)Math.Round(seconds * TimestampFrequency));

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());
}
