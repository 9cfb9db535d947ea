using System;
using System.Globalization;

namespace Battle.Tests;

public sealed class RandomBattleTests
{
    /// <summary>For a long run, give the number of battles in this environment variable.</summary>
    private const string COUNT_VARIABLE = "ZELK_RANDOM_BATTLES";

    private const int USUAL_COUNT = 300;

    [Fact]
    public void Random_battles_keep_the_rules_and_play_alike_twice_and_with_a_view()
    {
        var count = Environment.GetEnvironmentVariable(COUNT_VARIABLE) is { } text
            ? int.Parse(text, CultureInfo.InvariantCulture)
            : USUAL_COUNT;

        for (var seed = 1; seed <= count; seed++)
        {
            var fault = Record.Exception(() => PlayThreeTimes(seed));
            Assert.True(fault is null, $"Seed {seed}: {fault}");
        }
    }

    /// <summary>
    /// The digest is the same in every build and on every machine. If it changes while the generator has not, recorded
    /// battles no longer replay.
    /// </summary>
    [Fact]
    public void Fixed_seeds_give_the_battles_they_always_gave()
    {
        var digest = 0UL;
        for (var seed = 1; seed <= 100; seed++)
            digest += RandomBattle.Play(seed);

        Assert.Equal(382545877827980048UL, digest);
    }

    private static void PlayThreeTimes(int seed)
    {
        var hash = BattleAudit.Play(seed);
        Assert.Equal((hash, hash), (RandomBattle.Play(seed), RandomBattle.Play(seed)));
    }
}
