using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using Battle.Tests;
using Zelk.Benchmarks.Harness;

namespace Zelk.Benchmarks;

/// <summary>
/// Times every step of the random battles, which combine every kind of effect, for their longest step against the
/// median: one hit that sets off too much holds the whole battle, and with it the window, for as long.
/// </summary>
internal sealed class RandomBattleBenchmark : IBenchmark
{
    /// <summary>For a long run, give the number of battles in this environment variable, as for the tests.</summary>
    private const string COUNT_VARIABLE = "ZELK_RANDOM_BATTLES";

    private const int USUAL_COUNT = 2_000;
    private const double MOST_TIMES_MEDIAN = 5_000;

    // The median is read from a histogram of steps to the tenth of a microsecond, since a long run has millions.
    private const double BUCKET_SECONDS = 1e-7;
    private const int BUCKETS = 10_000;

    public IEnumerable<Figure> Run()
    {
        var count = Environment.GetEnvironmentVariable(COUNT_VARIABLE) is { } text
            ? int.Parse(text, CultureInfo.InvariantCulture)
            : USUAL_COUNT;
        var histogram = new long[BUCKETS];
        var steps = 0L;
        var longest = (seconds: 0.0, seed: 0, step: 0);
        for (var seed = 1; seed <= count; seed++)
        {
            // A step counts with the shorter of two plays, which leaves out compiling, collecting and other work.
            var first = Play(seed);
            var second = Play(seed);
            for (var step = 0; step < first.Count; step++)
            {
                var seconds = Math.Min(first[step], second[step]);
                histogram[Math.Min(BUCKETS - 1, (int)(seconds / BUCKET_SECONDS))]++;
                steps++;
                if (seconds > longest.seconds)
                    longest = (seconds, seed, step + 1);
            }
        }
        Console.Error.WriteLine($"The longest of {steps:N0} steps is step {longest.step} of seed {longest.seed}.");

        var name = $"Longest step of {count:N0} random battles, against the median";
        yield return new(name, longest.seconds, Unit.Seconds)
        {
            Floor = Median(histogram, steps),
            AtMost = MOST_TIMES_MEDIAN,
        };
    }

    /// <summary>The seconds that each step of a battle took.</summary>
    private static List<double> Play(int seed)
    {
        var battle = new RandomBattle(seed);
        battle.Start();
        List<double> times = [];
        while (!battle.isOver)
        {
            battle.Step();
            times.Add((double)battle.stepTicks / Stopwatch.Frequency);
        }
        return times;
    }

    private static double Median(long[] histogram, long steps)
    {
        var seen = 0L;
        var bucket = 0;
        while ((seen += histogram[bucket]) * 2 < steps)
            bucket++;
        return (bucket + 0.5) * BUCKET_SECONDS;
    }
}
