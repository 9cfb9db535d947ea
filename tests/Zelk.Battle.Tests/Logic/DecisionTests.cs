/*
 * Checks which skill a figure picks, when it casts, and how it approaches or gives up a target.
 * Tests build slots, add figures through TestBattle and run it step by step; Watch hooks
 * onSkillUse so that casts collects frame and skill id in order of use. A step lasts 1/16 s, which
 * the expected frames and step counts rely on.
 */
using System.Collections.Generic;
using System.Linq;
using Battle.Logic.Unit;

namespace Battle.Tests;

public sealed class DecisionTests
{
    private readonly TestBattle battle = new();
    private readonly List<(long frame, int skill)> casts = [];

    private IEnumerable<long> castFrames => casts.Select(cast => cast.frame);

    [Fact]
    public void Due_skills_are_cast_in_the_order_start_super_hp_time_count_random()
    {
        // Listed in the reverse of the expected order, so picking by position in the list would
        // fail. The later values of 99 and 99,000 keep the count and time skills from coming due
        // again within the 12 steps.
        TestSlot[] slots =
        [
            battle.NormalAttack(Instant()),
            battle.Slot(Instant(), SkillTriggerType.AtkCount, 0, 99),
            battle.Slot(Instant(), SkillTriggerType.Time, 0, 99_000),
            battle.Slot(Instant(), SkillTriggerType.HpRatio, 1000),
            battle.SuperSkill(Instant()),
            battle.Slot(Instant(), SkillTriggerType.Start),
        ];
        Watch(new() { rage = 100, skillInfo = slots });

        battle.Step(12);

        Assert.Equal(slots.Reverse().Select(slot => slot.skillId), casts.Select(cast => cast.skill));
    }

    [Theory]
    [InlineData(550, 600, 1)]
    [InlineData(250, 300, 0)]
    public void Of_the_hp_thresholds_crossed_only_the_lowest_fires_and_all_are_spent(int hp, int fired, int left)
    {
        // Unsorted, so the lowest can't be found by position. At 550 of 1000 hp, 800 and 600 are
        // crossed: 600 fires and 300 stays. At 250 all three are crossed and 300 fires.
        int[] thresholds = [800, 300, 600];
        TestSlot[] slots = [.. thresholds.Select(t => battle.Slot(Instant(), SkillTriggerType.HpRatio, t))];
        var figure = Watch(new() { hp = hp, skillInfo = slots });

        battle.Run(1);

        Assert.Equal(slots.Single(slot => slot.param[0] == fired).skillId, Assert.Single(casts).skill);
        Assert.Equal(left, figure.body.hpSkills.Length);
    }

    [Fact]
    public void A_time_trigger_waits_its_first_value_and_then_its_later_one()
    {
        Watch(new() { skillInfo = [battle.Slot(Instant(), SkillTriggerType.Time, 1000, 500)] });

        battle.Step(35);

        // 1000 ms are 16 steps and 500 ms are 8: frame 17 comes first, then 25 and 33.
        Assert.Equal([17, 25, 33], castFrames);
    }

    [Theory]
    [InlineData(1000, 35)]
    [InlineData(2000, 19)]
    public void Attack_speed_runs_both_the_cast_and_the_interval(int attackSpeed, int secondCastFrame)
    {
        battle.Add(new() { camp = 1 });
        Watch(new()
        {
            skillInfo = [battle.NormalAttack(new TestSkill())],
            [AttrType.AtkSpd] = attackSpeed,
            [AttrType.AtkInterval] = 1000,
        });

        battle.Step(secondCastFrame);

        // At speed 1000 the casts lie 32 steps apart, 16 for the cast and 16 for the interval. At
        // 2000 both halve, so the second cast comes at frame 18.
        Assert.Equal([2, secondCastFrame - 1], castFrames);
    }

    [Fact]
    public void Super_rage_is_spent_at_the_decision_and_the_figure_walks_into_range_to_cast()
    {
        var enemy = battle.Add(new() { camp = 1, posX = 500, posY = 30 });
        var super = new TestSkill { atkRange = new TestRect(0, -10, 100, 10) };
        var hero = Watch(new() { rage = 100, skillInfo = [battle.SuperSkill(super)] });

        battle.Step();
        Assert.Equal(0, hero.rage);
        Assert.Single(battle.log.Calls("Result.OnSuperSkillUse"));

        battle.StepUntil(() => casts.Count > 0);
        var gap = enemy.bounds.rect.x1 - hero.pos.x;
        // The walk ends at the first step within reach, so the overshoot stays within one step, 10
        // units.
        Assert.InRange(100 * hero.attackRangeRatio - gap, 0, 10);
        Assert.Equal(
            ["OnFigureTargetMotion(2, (0, 0, 0), 1, 90)", $"OnIdleMotion(2, {hero.pos})"],
            battle.log.Calls("OnFigureTargetMotion", "OnIdleMotion"));
    }

    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 1)]
    public void A_dead_target_is_chased_for_a_second_unless_it_was_imposed(bool isImposed, int steps)
    {
        var enemy = battle.Add(new() { camp = 1, posX = 900 });
        var hero = battle.Add(new() { skillInfo = [battle.NormalAttack(new() { atkRange = TestRect.Around(10) })] });
        // The handler imposes the enemy as target; with null the figure finds the same enemy by
        // its own choice.
        hero.events.onTargetDecision.On(decision => decision.target = isImposed ? enemy : null);
        battle.Step(2);

        battle.game.input.DeleteFigure(enemy.uid);

        Assert.Equal(steps, battle.StepUntil(() => hero.actionModule.type == ActionType.Decision));
    }

    [Theory]
    [InlineData(31, 31)]
    [InlineData(32, 22)]
    public void An_idle_figure_walks_until_it_is_near_home_and_draws_a_skill_in_every_step(float x, float expectedX)
    {
        var figure = battle.Add(new() { returnIdlePos = true, skillInfo = [battle.NormalAttack(new TestSkill())] });
        battle.game.input.SetFigurePos(figure.uid, x, 0);

        // From 32 one step of 10 ends at 22, which is near enough to stop; 31 already is.
        Assert.Equal(5, battle.CountDraws(() => battle.Step(5)));
        Assert.Equal(expectedX, figure.pos.x);
    }

    private static TestSkill Instant() => new() { skillType = SkillData.TYPE_DIRECT, skillTime = 0 };

    private FigureUnit Watch(TestFigure info)
    {
        var figure = battle.Add(info);
        figure.events.onSkillUse.On(use => casts.Add((battle.game.frame, use.skill.config.id)));
        return figure;
    }
}
