/*
 * Checks the rules by which the server controllers move from fight to fight, decide a series and
 * report its end. Most tests let the inherited Run simulate a whole battle and then read the
 * controller's results. Others reach the hidden game through GameOf, to remove figures or deal
 * injuries by hand between calls of Process. Strong and weak teams of one knight each make the
 * outcome of a fight certain.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle.Server;
using Zelk.Recheck;

namespace Battle.Tests;

public sealed class SeriesTests : RunnerTests
{
    private const float STEP = ServerCtrl.PROCESS_INTERVAL;

    /// <summary>
    /// These trees are shared between tests, and Add changes a tree in place, so a test must not
    /// add to them.
    /// </summary>
    private static readonly Json STRONG = Team(Hero(KNIGHT, 1));
    private static readonly Json WEAK = Team(Hero(KNIGHT, 1, (AttrType.MaxHp, 1)));

    /// <summary>
    /// A letter in strengths names the camp with the strong knight, W for the main one. The plain
    /// mode stops at the first loss, while the top mode stops at two wins or two losses. In the
    /// last case only two teams exist, so after one win each the third fight is entered as lost.
    /// </summary>
    [Theory]
    [InlineData(false, "WWW", "WWW")]
    [InlineData(false, "WLW", "WL")]
    [InlineData(true, "WWL", "WW")]
    [InlineData(true, "LWL", "LWL")]
    [InlineData(true, "WL", "WLL")]
    public void A_series_ends_by_the_rule_of_its_mode(bool isTop, string strengths, string outcomes)
    {
        DuelCtrl ctrl = isTop ? new TopArenaCtrl() : new ArenaCtrl();
        // Called with W and L, this makes one side strong exactly where the other is weak.
        Json Side(char wins) => Player(strengths.Select(fight => fight == wins ? STRONG : WEAK));

        Assert.Equal(outcomes[^1] == 'W', Run(ctrl, Info(Side('W'), Side('L'))));
        Assert.Equal(outcomes, string.Concat(Results(ctrl).Select(result => "LW"[result.Get("isMainWin").GetInt()])));
    }

    [Fact]
    public void When_both_camps_fall_in_one_step_the_first_fall_decides()
    {
        var ctrl = new ArenaCtrl();
        var reports = new List<bool>();
        ctrl.SetOnComplete(reports.Add);
        ctrl.Init(Info(Player(STRONG, STRONG), Player(STRONG, STRONG)));
        var game = GameOf<PVPGame>(ctrl);

        for (var fight = 1; fight <= 2; fight++)
        {
            // The other camp falls first, so the main camp must win although it is empty too when
            // the step is processed. That step also brings in the next fight, whose figures the
            // second round removes.
            game.input.DeleteFigure(game.otherDuelAgent.figures.Single().unit.uid);
            game.input.DeleteFigure(game.mainDuelAgent.figures.Single().unit.uid);
            ctrl.Process(STEP);
        }

        Assert.Equal([true], reports);
        Assert.Equal([1, 1], Results(ctrl).Select(result => result.Get("isMainWin").GetInt()));
    }

    [Fact]
    public void After_a_kill_the_next_fight_has_a_frame_0_and_a_timer_one_step_short()
    {
        BattleAction Play(int index) => new(JsonText.Parse($$$"""{"index":{{{index}}},"main":{"0":2}}"""));
        var ctrl = new ArenaCtrl();

        // Nobody meets the second team, and running out of time loses all the same.
        Assert.False(Run(ctrl, Info(Player(STRONG, STRONG), Player(WEAK), Play(1), Play(2))));

        // A full 60 seconds would be 960 steps, and the step of the last kill has used up one. The
        // first fight has no frame 0, so its card for that frame is missing from the record below,
        // while the second fight's is there.
        Assert.Equal(60 * 16 - 1, GameOf<Game>(ctrl).frame);
        Assert.Equal(
            """{"root":[{"index":1,"main":{},"other":{}},{"index":2,"main":{"0":2},"other":{}}]}""",
            JsonText.Write(ctrl.GetActionsJson()));
    }

    [Fact]
    public void Only_the_boss_of_the_current_fight_counts_as_the_societys_boss()
    {
        // In the second fight the goblin gets the id that the boss had.
        var ctrl = new SocietyTeamCtrl();
        Assert.True(Run(ctrl, Info(Player(STRONG, STRONG), Waves(List(Monster(DEMON, 3)), List(Monster(GOBLIN, 1))))));

        var injuries = Results(ctrl).ConvertAll(r => r.Get("other").Get("figures").Get(0).Get("injured").GetLong());
        // The goblin must have been hurt as well, or the next check could not tell whether its
        // injuries were wrongly added.
        Assert.DoesNotContain(0, injuries);
        Assert.Equal(injuries[0], GameOf<SocietyGame>(ctrl).damage);
    }

    [Fact]
    public void A_society_boss_gains_a_stack_for_every_full_threshold_which_must_be_positive()
    {
        var info = Info(Player(STRONG), Waves(List(Monster(DEMON, 3, (AttrType.Atk, 1000)))));
        SetConstant("societyBossBuffDamage", 1000);
        var ctrl = new SocietyBossCtrl();
        ctrl.Init(info);
        var game = GameOf<SocietyBossGame>(ctrl);
        var boss = (Logic.Unit.FigureUnit)game.otherDuelAgent.figures.Single().unit;

        // Each stack is a twentieth more attack.
        Assert.Equal([0, 1, 3], new[] { 600, 600, 2500 }.Select(hit =>
        {
            game.OnInjured(boss.camp, boss.uid, hit);
            ctrl.Process(STEP);
            return (int)MathF.Round(boss.GetAttribute(AttrType.Atk) / 50) - 20;
        }).ToList());

        // Only a host that asks for it has a limit on the stacks.
        game.OnInjured(boss.camp, boss.uid, 10_000_000);
        // The total is now 10,003,700, which makes 10,003 stacks, just the limit. Another 1000
        // would bring one more and must throw.
        game.maxStacks = 10_003;
        Assert.Throws<InvalidOperationException>(() => game.OnInjured(boss.camp, boss.uid, 1000));

        SetConstant("societyBossBuffDamage", 0);
        var error = Assert.Throws<BattleConfigException>(() => new SocietyBossCtrl().Init(info));
        Assert.Contains("societyBossBuffDamage", error.Message);
    }

    [Fact]
    public void A_run_that_never_starts_or_never_ends_fails_without_completing()
    {
        var info = Info(Player(Team()), Waves());
        // Without actions the run does not start, and with an empty set of them it does not end.
        // Simulate has to throw in both cases instead of reporting a winner.
        foreach (var input in new[] { info with { actions = null }, info })
        {
            var ctrl = new EndlessCtrl();
            ctrl.SetOnComplete(_ => Assert.Fail("It completed."));
            ctrl.Init(input);
            Assert.Throws<InvalidOperationException>(ctrl.Simulate);
        }
    }
}
