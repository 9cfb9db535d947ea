namespace Zelk.Benchmarks.Harness;

/// <summary>What a figure counts.</summary>
internal enum Unit
{
    Count,
    Seconds,
    Bytes,
    PerSecond,
}
