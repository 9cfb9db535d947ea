/*
 * Pins down the seeded random source, the weighted pool and the list sort. Fixed values hold the
 * exact sequence, the table lookups and the order of equal items, while CsCheck generates weights
 * and lists for the general properties. The pool takes its random function as a parameter, so the
 * tests choose the draw.
 */
using System.Collections.Generic;
using System.Linq;
using CsCheck;
using Battle.Logic;

namespace Battle.Tests;

public sealed class RandomnessTests
{
    [Fact]
    public void Seed_one_gives_the_recorded_sequence()
    {
        var source = new RandomSource(1);

        int[] draws = [source.Next(), source.Next(), source.Next(), source.Next(), source.Next()];

        Assert.Equal([534011718, 237820880, 1002897798, 1657007234, 1412011072], draws);
    }

    [Fact]
    public void An_empty_range_still_draws_and_a_range_beyond_31_bits_draws_twice()
    {
        var source = new RandomSource(1);

        Assert.Equal(3, source.Next(3, 3));
        Assert.Equal(1, source.drawCount);
        // The range is 2^32 - 1 wide, so this call adds two draws to the first one.
        source.Next(int.MinValue, int.MaxValue);
        Assert.Equal(3, source.drawCount);
    }

    /// <summary>
    /// The whole part of the draw picks a column; a fraction up to and including the column's share
    /// keeps it, and above that its alias is taken. Weights 3 and 1 give column 1 a share of 0.5,
    /// so 1.5 gives 1 and 1.51 gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, 1.5f, 1)]
    [InlineData(new[] { 3, 1 }, 1.51f, 0)]
    [InlineData(new[] { 1, 3 }, 0.5f, 0)]
    [InlineData(new[] { 1, 3 }, 0.51f, 1)]
    [InlineData(new[] { 5, 0, 1 }, 1.01f, 0)]
    [InlineData(new[] { 5, 0, 1 }, 2.5f, 2)]
    [InlineData(new[] { 0, 0 }, 1.9f, 1)]
    [InlineData(new[] { 1, 3 }, 2f, 1)] // The very end of the range, one past the table.
    [InlineData(new[] { 3, 1 }, 2f, 0)]
    public void A_weighted_pool_maps_a_draw_through_its_alias_table(int[] weights, float draw, int expected) =>
        Assert.Equal(expected, new WeightRandomPool(weights, (_, _) => draw).Random());

    [Fact]
    public void A_weighted_pool_picks_in_proportion() => Gen.Int[1, 50].Array[1, 8].Sample(weights =>
    {
        const int SAMPLES = 4000;
        var sample = 0;
        // The function reads sample anew at each call, so the loop sweeps the range evenly through
        // the midpoints of 4000 equal parts.
        var pool = new WeightRandomPool(weights, (_, max) => (sample + 0.5f) / SAMPLES * max);
        var picks = new int[weights.Length];
        for (; sample < SAMPLES; sample++)
            picks[pool.Random()]++;

        Assert.All(picks, (count, i) => Assert.Equal((double)SAMPLES * weights[i] / weights.Sum(), count, 12.0));
    });

    [Fact]
    public void The_sort_orders_any_list() => Gen.Int[0, 30].List[0, 200].Sample(list =>
    {
        var expected = list.Order().ToList();
        ListSort.Sort(list, Comparer<int>.Default);
        Assert.Equal(expected, list);
    });

    [Theory]
    [InlineData("B1 B2 B3", "B1 B2 B3")]
    [InlineData("B1 B2 A1", "A1 B2 B1")]
    [InlineData("B1 B2 B3 A1", "A1 B1 B2 B3")]
    [InlineData(
        "Aa Ab Ac Ad Ae Af Ag Ah Ai Aj Ak Al Am An Ao Ap Aq",
        "Aa Ao An Am Al Ak Aj Ap Ai Ag Af Ae Ad Ac Ab Ah Aq")]
    public void The_sort_leaves_equals_in_its_own_fixed_order(string unsorted, string expected)
    {
        var list = unsorted.Split(' ').ToList();

        // The comparer sees just the first letter, so the second character shows how equals move:
        // with three items B1 and B2 change places, with four they don't.
        ListSort.Sort(list, Comparer<string>.Create((a, b) => a[0].CompareTo(b[0])));

        Assert.Equal(expected, string.Join(' ', list));
    }
}
