namespace Zelk.Net;

/// <summary>The patience of a connection. Times are in milliseconds, rates in bytes a second.</summary>
internal sealed record NetLimits(
    int ConnectTimeout = 10_000,
    int DataTimeout = 10_000,
    int RetryCount = 3,
    int HeartBeatInterval = 30_000,
    int MinDataRate = 4096);
