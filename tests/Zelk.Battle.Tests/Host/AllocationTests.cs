/*
 * Measures what the current thread allocates while a seeded battle plays, as an average over all
 * steps and separately over those that TypicalBattle reports as quiet.
 */
using System;

namespace Battle.Tests;

public sealed class AllocationTests
{
    [Fact]
    public void A_typical_battle_allocates_under_a_kilobyte_per_step_and_nothing_in_quiet_ones()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var steps = new TypicalBattle(seed: 1).Play();
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / steps, 0, 1024);

        var quiet = TypicalBattle.MeasureQuietSteps(seed: 1);
        // Without the floor of 100, the zero below could hold merely because hardly any step was
        // quiet.
        Assert.InRange(quiet.steps, 100, steps);
        Assert.Equal(0, quiet.bytes);
    }
}
