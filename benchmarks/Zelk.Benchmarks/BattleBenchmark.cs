/*
 * Plays seeded battles and yields what a step costs in time and in bytes, then how that time grows
 * with the crowd. A first pass over seeds 1 to 20 counts the steps, and the later passes over the
 * same seeds are divided by that count, so a seed must give the same number of steps each time.
 */
using System.Collections.Generic;
using System.Linq;
using Battle.Tests;
using Zelk.Benchmarks.Harness;

namespace Zelk.Benchmarks;

/// <summary>The simulation on one core and without a view: whole battles, set-up included, and crowds.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int BATTLES = 20;
    private const double TIMES_REAL_TIME = 10_000;
    private const int KILOBYTE = 1024;
    private const int CROWD_STEPS = 320;

    public IEnumerable<Figure> Run()
    {
        var steps = PlayBattles();
        yield return new("Battle of 5 against 5, steps", steps / Measure.Seconds(() => PlayBattles()), Unit.PerSecond)
        {
            AtLeast = TIMES_REAL_TIME / TestBattle.STEP,
        };
        yield return new("Battle step, allocated", Measure.Bytes(() => PlayBattles(), calls: 1) / steps, Unit.Bytes)
        {
            AtMost = KILOBYTE,
        };

        var quietBytes = Enumerable.Range(1, BATTLES).Sum(seed => TypicalBattle.MeasureQuietSteps(seed).bytes);
        yield return new("Battle steps without cast, hit or spawn, allocated", quietBytes, Unit.Bytes) { AtMost = 0 };

        foreach (var figures in new[] { 10, 40, 160 })
        {
            // One endless battle serves every timed call, so each call carries on where the last
            // one stopped and set-up stays out of the time.
            var battle = new TypicalBattle(seed: 1, figures, isEndless: true).battle;
            var seconds = Measure.Seconds(() => battle.Step(CROWD_STEPS));
            yield return new($"Battle step with {figures} figures", seconds / CROWD_STEPS, Unit.Seconds);
        }
    }

    private static long PlayBattles() => Enumerable.Range(1, BATTLES).Sum(seed => new TypicalBattle(seed).Play());
}
