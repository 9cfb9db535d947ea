/*
 * Tests the life of a whole battle: being stopped from a callback, being reset and replayed, and
 * running without allocation. Fight plays a seeded battle and returns its history, which the
 * replay test compares across a reset battle, battles without a view and another seed.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Battle.Tests;

public sealed class GameTests
{
    [Fact]
    public void A_battle_stopped_by_its_sink_counts_that_step_but_runs_nothing_more()
    {
        var battle = new TestBattle();
        var hero = battle.Add(new());
        battle.Add(new() { camp = 1 });
        battle.AddCards(0, new() { mpRecover = 0 });
        // Stops the battle from inside the step that removes the figure, and passes on the camp of
        // the fallen, which OnFinish then reports as 1.
        battle.output.figureRemoved += (camp, _) => battle.game.Stop(camp);

        battle.Cast(hero, new TestEffect(SkillEffectType.Kill));
        battle.Step();

        // Cast and Step together leave the frame at 1, because a stopped battle takes no further
        // step.
        Assert.Equal(1, battle.game.frame);
        // The filter also names Cards.OnMpChange and Result.OnProcess. Their absence shows that
        // neither cards nor result were processed after the stop.
        Assert.Equal(
            ["OnStatusChange(True)", "OnStatusChange(False)", "OnFinish(1)"],
            battle.log.Calls("OnStatusChange", "OnFinish", "Cards.OnMpChange", "Result.OnProcess"));
    }

    [Fact]
    public void After_a_reset_the_same_seed_plays_the_same_battle_with_or_without_a_view()
    {
        var shown = new TestBattle();
        var first = Fight(shown, seed: 7);
        // Reset empties the field and Start must follow before the next fight. The history
        // contains uids, so their numbering has to begin again as well.
        shown.game.Reset();
        Assert.Empty(shown.figures);
        shown.game.Start();

        Assert.Equal(first, Fight(shown, seed: 7));
        Assert.Equal(first, Fight(new TestBattle(hasView: false), seed: 7));
        // Guards the comparisons above: a history that ignored the seed would pass them too.
        Assert.NotEqual(first, Fight(new TestBattle(hasView: false), seed: 8));
    }

    [Fact]
    public void A_step_in_which_nothing_is_cast_hit_or_spawned_allocates_nothing()
    {
        var battle = new TestBattle(hasView: false);
        for (var i = 0; i < 10; i++)
        {
            var attack = new TestSkill { atkRange = TestRect.Around(50), targetType = (SkillTargetType)(i % 2 * 5) };
            // Camp 0 starts at -900 and camp 1 at 900. With an attack range of 50, the walkers are
            // still far apart while the measurement runs.
            var walker = new TestFigure { camp = i % 2, posX = i % 2 * 1800 - 900 };
            battle.Give(battle.Add(walker with { skillInfo = [battle.NormalAttack(attack)] }), new TestBuff());
        }
        // At a cost of 99 the cards can never be paid, so automatic play keeps checking without
        // casting anything.
        var tooDear = new TestCard(1, new TestSkillUnit(0)) { mpCost = 99 };
        battle.AddCards(0, new() { isAuto = true }, tooDear, tooDear);
        // This lead-in takes the allocations that happen only once, such as buffers growing to
        // size, out of the measured stretch.
        battle.Run(1.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        battle.Run(3);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Plays three archers against three to the end, and answers their hp and place in every step.</summary>
    private static List<(uint, int, Position)> Fight(TestBattle battle, int seed)
    {
        battle.game.input.InitSeed(seed);
        // The attack works in a chain: shot launches the arrow through a Medium effect, and the
        // arrow carries the skill that does the damage. Each link needs the id of the next, so
        // they are defined from the last to the first.
        var hit = new TestSkill(new TestEffect(SkillEffectType.Damage, 1500) { damageRange = TestRect.Around(30) });
        var arrow = battle.Define(new TestSkillUnit(battle.Define(hit)));
        var shot = new TestSkill(new TestEffect(SkillEffectType.Medium, arrow))
        {
            atkRange = TestRect.Around(300),
            targetType = SkillTargetType.Random,
        };
        for (var i = 0; i < 6; i++)
        {
            battle.Add(new()
            {
                camp = i % 2,
                posX = i % 2 * 1000 - 500,
                posY = i * 40,
                skillInfo = [battle.NormalAttack(shot)],
                [AttrType.CritRate] = 300,
            });
        }

        List<(uint, int, Position)> history = [];
        // The condition doubles as the recorder. It notes every figure after each step, including
        // the last, and ends the run once either camp has no valid enemy left.
        battle.StepUntil(() =>
        {
            history.AddRange(battle.figures.Select(figure => (figure.uid, figure.hp, figure.pos)));
            return !battle.game.input.HasValidEnemy(0) || !battle.game.input.HasValidEnemy(1);
        });
        return history;
    }
}
