/*
 * Checks how a cast skill times its steps, picks its targets and hands out buffs. The constructor
 * puts one hero into a fresh battle for each test, so he has uid 1 and figures added later count
 * up from 2. A test casts a skill, steps the battle and reads the calls that its log has recorded.
 * In the expected OnHit texts the first number is the uid of the target and the last the index of
 * the skill's step.
 */
using System;
using System.Linq;
using Battle.Logic.Unit;
using static Battle.SkillEffectType;

namespace Battle.Tests;

public sealed class CastTests
{
    private readonly TestBattle battle = new();
    private readonly FigureUnit hero;

    public CastTests() => hero = battle.Add(new());

    /// <summary>
    /// The log is read anew each time, so the conditions given to StepUntil see hits that have just
    /// come in.
    /// </summary>
    private string[] hits => battle.log.Calls("OnHit");

    [Fact]
    public void Steps_that_are_due_together_fire_one_per_step_and_the_cast_ends_on_time()
    {
        battle.Add(new() { camp = 1 });
        var due = new TestEffect(JustEffect) { time = 0.125f };

        // The middle step has a kind that hits nobody but still takes its turn, so the second hit
        // comes two battle steps after the first and not one.
        battle.Cast(hero, new TestSkill(due, due with { effectType = (SkillEffectType)13 }, due) { canRepeat = 1 });

        Assert.Equal(1, battle.StepUntil(() => hits.Length == 1));
        Assert.Equal(2, battle.StepUntil(() => hits.Length == 2));
        Assert.Equal(12, battle.StepUntil(() => hero.currentSkill is null));
        Assert.Equal(["OnHit(2, 0, 0)", "OnHit(2, 0, 2)"], hits);
    }

    [Fact]
    public void A_special_step_repeats_until_enough_shots_have_counted()
    {
        // The first shot finds no enemy and does not count. After the enemy arrives, two more
        // shots are needed at intervals of 0.5, which makes 16 steps of 0.0625. The cast then
        // ends, long before its skillTime of 9.
        var shots = new TestSpecialStep(new TestEffect(TeleportToTarget), time: 0.25f, interval: 0.5f, targetNum: 2);
        battle.Cast(hero, new TestSkill { specialAttackStep = shots, skillTime = 9 });
        battle.Step(3);

        battle.Add(new() { camp = 1 });

        Assert.Equal(16, battle.StepUntil(() => hero.currentSkill is null));
    }

    /// <summary>
    /// The enemies get uids 2 to 6 in the order they are added. A range of 300 takes in the figure
    /// at 320 but not the one at 321, and the last is near but cannot be selected. Figures 2 and 3
    /// tie for the lowest rage, and the one added first wins. User puts the hero himself before the
    /// nearest enemy.
    /// </summary>
    [Theory]
    [InlineData(SkillTargetType.Nearest, 1, new[] { 3 })]
    [InlineData(SkillTargetType.Nearest, 9, new[] { 3, 2, 4 })]
    [InlineData(SkillTargetType.Farthest, 2, new[] { 4, 2 })]
    [InlineData(SkillTargetType.LowHpRate, 1, new[] { 2 })]
    [InlineData(SkillTargetType.HighHpRate, 1, new[] { 3 })]
    [InlineData(SkillTargetType.AttrMax, 1, new[] { 3 })]
    [InlineData(SkillTargetType.AttrMin, 1, new[] { 4 })]
    [InlineData(SkillTargetType.HighRage, 1, new[] { 4 })]
    [InlineData(SkillTargetType.LowRage, 1, new[] { 2 })]
    [InlineData(SkillTargetType.User, 2, new[] { 1, 3 })]
    [InlineData(SkillTargetType.Random, 3, new[] { 2, 3, 4 })]
    public void Targets_are_the_best_selectable_enemies_in_range(SkillTargetType type, int count, int[] expected)
    {
        battle.Add(new() { camp = 1, posX = 200, hp = 100, rage = 10, [AttrType.Def] = 20 });
        battle.Add(new() { camp = 1, posX = 100, hp = 900, rage = 10, [AttrType.Def] = 30 });
        battle.Add(new() { camp = 1, posX = 320, hp = 500, rage = 50, [AttrType.Def] = 10 });
        battle.Add(new() { camp = 1, posX = 321 });
        battle.Add(new() { camp = 1 }).AddState(Flag.STATE_UNSEC, 99);
        var effect = new TestEffect(JustEffect) { targetNum = count, damageRange = TestRect.Around(300) };
        var skill = new TestSkill(effect) { targetType = type, targetParam = (int)AttrType.Def };

        // Even the Random case must draw nothing, since it asks for three targets and just three
        // qualify.
        Assert.Equal(0, battle.CountDraws(() => battle.Cast(hero, skill)));
        Assert.Equal(expected.Select(uid => $"OnHit({uid}, 0, 0)"), hits);
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1, 0, 3)]
    [InlineData(0, 1, 2)]
    public void A_later_step_chooses_again_unless_the_targets_are_fixed(int canRepeat, int fixedTarget, int second)
    {
        battle.Add(new() { camp = 1, posX = 100 });
        var other = battle.Add(new() { camp = 1, posX = 200 });
        var effect = new TestEffect(JustEffect);
        battle.Cast(hero, new TestSkill(effect, effect) { canRepeat = canRepeat, fixedTarget = fixedTarget });

        // With neither flag the second figure stays farther away, so a hit on it proves that the
        // first was passed over as already hit. In the other cases it moves nearest: a repeating
        // skill then turns to it, while fixed targets keep to figure 2.
        if (canRepeat + fixedTarget > 0)
            other.PlaceAt(50, 0);
        battle.Step();

        Assert.Equal(["OnHit(2, 0, 0)", $"OnHit({second}, 0, 1)"], hits);
    }

    [Fact]
    public void Chance_buffs_go_where_they_are_meant_and_those_that_rely_on_the_cast_end_with_it()
    {
        battle.Add(new());
        battle.Add(new() { camp = 1, posX = 200 });
        battle.Add(new() { camp = 1, posX = 100 });
        // One buff is defined for each target type, and a rate of 1 makes them all land. The
        // counts are for the hero, his friend, the far enemy and the near one: the friend gets
        // none, because num = 1 lets each buff reach one figure.
        var buffs = Array.ConvertAll(
            Enum.GetValues<BuffTargetType>(), target => battle.Define(new TestBuff { target = target, num = 1 }));

        battle.Cast(hero, new TestEffect(AddBuff) { buffs = buffs, buffRate = 1, buffRely = 1 });
        Assert.Equal([2, 0, 1, 1], battle.figures.Select(f => f.buffModule.CanDispelCount(BuffType.Buff)));

        // The buffs are still there right after the cast begins, and all four must be gone once it
        // is over.
        battle.Run(1);
        Assert.Equal(4, battle.log.Calls("OnBuffRemove").Length);
    }

    [Fact]
    public void An_unknown_buff_is_skipped_but_its_chance_is_still_drawn_per_target_and_once_more()
    {
        battle.Add(new() { camp = 1 });
        battle.Add(new() { camp = 1 });
        // A rate just below 1 leaves the outcome to chance, so the draws can be counted. Two
        // targets and one more draw make 3. Skipping the draws for an unknown buff would shift the
        // random numbers for the rest of the battle.
        var effect = new TestEffect(AddBuff) { targetNum = 2, buffs = [404], hitBuffs = [404], buffRate = 0.999f };

        Assert.Equal(3, battle.CountDraws(() => battle.Cast(hero, effect)));
        Assert.Empty(battle.log.Calls("OnBuffAdd"));
    }

    [Fact]
    public void A_buff_for_an_empty_camp_goes_to_nobody()
    {
        // The hero is alone here, so the camp that the buff is meant for has no figures to choose
        // from.
        var buff = battle.Define(new TestBuff { target = BuffTargetType.EmenyCamp, num = 5 });

        battle.Cast(hero, new TestEffect(AddBuff) { buffs = [buff], buffRate = 1 });

        Assert.Empty(battle.log.Calls("OnBuffAdd"));
    }

    [Fact]
    public void A_bad_configuration_is_named_in_the_error()
    {
        // The skill gets an id of its own so that the message can be seen to name it along with
        // the kind of effect.
        var tooShort = Assert.Throws<BattleConfigException>(
            () => battle.Cast(hero, new TestSkill(new TestEffect(Chain, 1, 800, 50)) { id = 7 }));
        var missing = Assert.Throws<BattleConfigException>(() => battle.Cast(hero, new TestEffect(CallUnit, 404)));

        Assert.Equal("Skill 7, kind Chain: parameter 2 is missing.", tooShort.Message);
        Assert.Equal("Monster 404 is not configured.", missing.Message);
    }
}
