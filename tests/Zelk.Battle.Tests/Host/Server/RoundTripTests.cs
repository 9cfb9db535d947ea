/*
 * Checks that a battle played live and the same battle rechecked from its recorded cards agree.
 * RoundTrip plays a LiveSeries first, feeds the actions it recorded to an ArenaCtrl, and compares
 * the winner, the figures' statistics and the cards played. The tests vary the input: random teams
 * and cards, or a last kill made in a chosen way.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle.Server;

namespace Battle.Tests;

public sealed class RoundTripTests : RunnerTests
{
    private const int NO_CARD = -1;

    /// <summary>
    /// The order must match the one in which LiveSeries.Finish lists its numbers.
    /// </summary>
    private static readonly string[] TALLIES = ["hp", "damage", "injured", "treat"];

    [Fact]
    public void A_battle_played_by_hand_rechecks_to_the_same_winner_and_statistics()
    {
        var fights = 0;
        for (var seed = 1; seed <= 60; seed++)
        {
            var random = new Random(seed);
            // These queries are lazy, but List runs them once while the player is built, so a seed
            // gives the same heroes and then the same cards.
            Json Side(int size) => Player(Enumerable.Range(0, 3).Select(
                _ => Team(Enumerable.Range(1, size).Select(index => Hero(random.Next(1, 7), index)))));

            fights += RoundTrip(Info(Side(5), Side(4)) with { seedId = seed }, (_, _) => random.Next(60)).Count;
        }

        // Sixty series of three fights make 180 at most. The upper limit of 179 demands at least
        // one early defeat, and the lower one enough series that go on.
        Assert.InRange(fights, 100, 179);
    }

    [Theory]
    [InlineData(KNIGHT, NO_CARD)]
    [InlineData(RANGER, NO_CARD)]
    [InlineData(KNIGHT, THUNDER - 1)]
    public void A_series_goes_on_after_a_last_kill_by_a_blow_a_bullet_or_a_buff(int hero, int card)
    {
        var team = Team(Hero(hero, 1));
        var victim = Team(Hero(BERSERKER, 6, (AttrType.MaxHp, 200), (AttrType.Atk, 1), (AttrType.MvSpd, 0)));

        var fights = RoundTrip(
            Info(Player(team, team, team), Player(victim, victim, victim)),
            (camp, frame) => (camp, frame) is (0, 5) ? card : NO_CARD);

        // The card's buff strikes before the hero has come near.
        Assert.Equal(3, fights.Count);
        // Entry 0 is the win and entry 2 the hero's damage. A blow or bullet must account for all
        // 200 hp, whereas a kill by the card's buff leaves the hero at 0.
        Assert.All(fights, fight => Assert.Equal((1, card == NO_CARD ? 200 : 0), (fight[0], fight[2])));
    }

    private static List<int[]> RoundTrip(BattleInfo info, Func<int, long, int> chooseCard)
    {
        var live = new LiveSeries(info);
        var isWin = live.Play(chooseCard);

        var ctrl = new ArenaCtrl();
        Assert.Equal(isWin, Run(ctrl, info with { actions = live.actions.ToDictionary(action => action.index) }));
        Assert.Equal(live.results, Results(ctrl).Select(Flatten));
        var replayed = ctrl.GetActionsJson().Get("root").ConvertAll(entry => new BattleAction(entry));
        // The controller's own record of the cards must also match, so a play that was refused or
        // moved to another frame would show.
        Assert.Equal(live.actions.Select(Plays), replayed.Select(Plays));
        return live.results;

        static string Plays(BattleAction action) => $"{string.Concat(action.main)} / {string.Concat(action.other)}";
    }

    private static int[] Flatten(Json result) =>
        [result.Get("isMainWin").GetInt(), .. Tallies(result.Get("main")), .. Tallies(result.Get("other"))];

    private static IEnumerable<int> Tallies(Json camp) =>
        camp.Get("figures").ConvertAll(figure => TALLIES.Select(key => figure.Get(key).GetInt())).SelectMany(x => x);
}
