using System;

namespace Zelk.Foundation;

/// <summary>Converts between Unix timestamps, in seconds, and the local date and time.</summary>
public sealed class TimeUtility : Singleton<TimeUtility>
{
    public readonly int ONE_DAY_TOTAL_SECONDS = 86400;
    public readonly DateTime START_DATETIME = DateTime.UnixEpoch;

    private readonly TimeZoneInfo zone;

    public TimeUtility() : this(TimeZoneInfo.Local)
    {
    }

    internal TimeUtility(TimeZoneInfo zone) => this.zone = zone;

    public DateTime ConvertToLocalDateTimeByTimestamp(long timestamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(START_DATETIME.AddSeconds(timestamp), zone);

    public long ConvertToTimestampByDateTime(DateTime dt)
    {
        // Asking for the offset, unlike converting, also accepts the hour that summer time skips.
        var offset = dt.Kind == DateTimeKind.Utc ? TimeSpan.Zero : zone.GetUtcOffset(dt);
        return (dt - START_DATETIME - offset).Ticks / TimeSpan.TicksPerSecond;
    }

    public bool IsSameDay(long timestamp1, long timestamp2) =>
        Math.Abs(timestamp1 - timestamp2) <= ONE_DAY_TOTAL_SECONDS
        && ConvertToLocalDateTimeByTimestamp(timestamp1).Date == ConvertToLocalDateTimeByTimestamp(timestamp2).Date;
}
