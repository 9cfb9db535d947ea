using System;
using System.Diagnostics;
using System.Linq;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Zelk.Benchmarks.Harness;

/// <summary>Times operations and counts what they allocate.</summary>
public class Measure
{
    private const double SECONDS_PER_NANOSECOND = 1e-9;

    private static readonly IConfig Config = ManualConfig.CreateEmpty()
        .AddLogger(NullLogger.Instance)
        .WithArtifactsPath(AppContext.BaseDirectory)
        .WithOptions(ConfigOptions.DisableOptimizationsValidator | ConfigOptions.DisableLogFile)
        .AddJob(Job.Default
            .WithToolchain(new InProcessEmitToolchain(TimeSpan.FromMinutes(5), logOutput: false))
            .WithIterationTime(TimeInterval.FromMilliseconds(100))
            .WithUnrollFactor(1)
            .WithWarmupCount(6)
            .WithIterationCount(9));

    private static Action subject = () => { };

    /// <summary>The median time of one warmed-up call. The operation runs on another thread.</summary>
    internal static double Seconds(Action operation)
    {
        subject = operation;
        var statistics = BenchmarkRunner.Run<Measure>(Config).Reports.Single().ResultStatistics
            ?? throw new InvalidOperationException("The measured operation failed.");
        return statistics.Median * SECONDS_PER_NANOSECOND;
    }

    /// <summary>The median of a few runs on this thread, for work that is long or bound to its thread.</summary>
    internal static double SecondsOfRuns(int runs, Action operation) =>
        Enumerable.Range(0, runs).Select(_ => Once(operation)).Order().ElementAt(runs / 2);

    /// <summary>The bytes that one warmed-up call allocates on this thread.</summary>
    internal static double Bytes(Action operation, int calls = 100)
    {
        for (int i = 0; i < calls; i++)
            operation();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
            operation();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    [Benchmark]
    public void Subject() => subject();

    private static double Once(Action operation)
    {
        long start = Stopwatch.GetTimestamp();
        operation();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
