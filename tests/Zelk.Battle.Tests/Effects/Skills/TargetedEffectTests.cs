/*
 * Casts single skill effects and checks the hp, rage and figures they leave behind. Each test adds
 * figures to its own TestBattle, fires a TestEffect through battle.Cast, or through UseSkill when
 * single firings matter, and then reads the figures or the call log. Figures are compared in the
 * order they were added, so a new one shifts the expected lists.
 */
using System;
using System.Linq;
using Battle.Logic.Unit;
using static Battle.SkillEffectType;

namespace Battle.Tests;

public sealed class TargetedEffectTests
{
    private readonly TestBattle battle = new();

    /// <summary>The target has 500 of 1000 hp, 20 rage, and two buffs and three debuffs to dispel.</summary>
    [Theory]
    [InlineData(Cure, 500, new int[0], 625, 20, 2, 3)]
    [InlineData(ClearBuff, 0, new int[0], 500, 20, 0, 3)]
    [InlineData(ClearDebuff, 0, new int[0], 500, 20, 2, 0)]
    [InlineData(ClearDebuff, 20, new[] { 100 }, 800, 80, 2, 0)]
    [InlineData(DebuffToHp, 100, new int[0], 800, 20, 2, 0)]
    [InlineData(BuffToDmg, 100, new int[0], 300, 20, 0, 3)]
    [InlineData(AddRage, 35, new int[0], 500, 55, 2, 3)]
    [InlineData(AddBuff, 500, new int[0], 500, 20, 2, 3)]
    [InlineData(JustEffect, 500, new int[0], 500, 20, 2, 3)]
    [InlineData(RatioCure, 500, new int[0], 500, 20, 2, 3)]
    public void An_effect_changes_its_target_and_shows_a_hit(
        SkillEffectType kind, int param, int[] extra, int hp, int rage, int buffs, int debuffs)
    {
        // BuffToDmg must come out untouched by these bonuses: two buffs at 100 take exactly 200
        // hp, 500 to 300.
        var caster = battle.Add(new() { [AttrType.DmgBonusRate] = 500, [AttrType.MaxHpDamage] = 50 });
        var target = AddWithRage(camp: 1, rage: 20, hp: 500);
        // The first two are buffs and the other three debuffs, which gives the per-buff rows their
        // factors of 2 and 3.
        for (var i = 0; i < 5; i++)
            battle.Give(target, new TestBuff { buffType = i < 2 ? BuffType.Buff : BuffType.Debuff });
        var types = Enum.GetValues<BuffType>();
        // One buff of each type with dispel = 0 must outlast every row. CanDispelCount leaves
        // these out, so the untouched counts are 2 and 3 rather than 3 and 4.
        var lasting = Array.ConvertAll(types, type => battle.Give(target, new() { buffType = type, dispel = 0 })!);

        // ClearDebuff with 20 and 100 pays for each debuff removed: 3 × 20 lifts rage from 20 to
        // 80, and 3 × 100 lifts hp from 500 to 800.
        battle.Cast(caster, new TestEffect(kind, param, extra));

        Assert.Equal((hp, rage), (target.hp, target.rage));
        // The counts come in the order of Enum.GetValues, so a further BuffType would need its own
        // expected number here.
        Assert.Equal([buffs, debuffs], types.Select(target.buffModule.CanDispelCount));
        Assert.All(lasting, buff => Assert.True(buff.isActive));
        // Rows that change nothing, such as JustEffect, must still report one hit.
        Assert.Single(battle.log.Calls("OnHit"));
    }

    [Fact]
    public void Kill_goes_past_every_veto_of_damage()
    {
        var caster = battle.Add(new());
        // This handler answers true to any damage the target is about to take, yet Kill must
        // remove the figure.
        battle.Add(new() { camp = 1 }).events.onDamageAwake.On(() => true);

        battle.Cast(caster, new TestEffect(Kill));

        Assert.Equal([caster], battle.figures);
    }

    /// <summary>
    /// The target is filled up to 100 and the caster pays price / 1000 per point. At 2000, a gap of
    /// 40 costs 80 and leaves 10 of 90. With only 30 to spend, 15 points arrive, 60 to 75. A full
    /// target costs nothing.
    /// </summary>
    [Theory]
    [InlineData(2000, 90, 60, 10, 100)]
    [InlineData(2000, 30, 60, 0, 75)]
    [InlineData(1500, 90, 60, 29, 100)] // 1500 thousandths lie just above 1.5, so 40 points cost 61.
    [InlineData(2000, 90, 100, 90, 100)]
    public void Rage_is_transferred_at_a_price(int price, int casterRage, int targetRage, int casterLeft, int targetEnd)
    {
        var caster = AddWithRage(camp: 0, casterRage);
        var target = AddWithRage(camp: 0, targetRage);
        // The stunned ally must still receive the rage.
        target.AddState(Flag.STATE_STUN, 99);

        battle.Cast(caster, new TestEffect(TransferRage, price), SkillTargetCamp.Self);

        Assert.Equal((casterLeft, targetEnd), (caster.rage, target.rage));
    }

    [Fact]
    public void Sucked_rage_is_paid_out_in_full_at_every_firing()
    {
        var caster = AddWithRage(camp: 0, rage: 0);
        AddWithRage(camp: 1, rage: 40);
        AddWithRage(camp: 1, rage: 20);
        var twice = new TestSpecialStep(new TestEffect(RageSuck, 500) { targetNum = 2 }, 0, TestBattle.STEP, 2);

        battle.game.input.UseSkill(caster.uid, new TestSkill { specialAttackStep = twice, canRepeat = 1 });
        battle.Step();
        // Half of 40 and half of 20 are taken, and the caster gets the sum of 30.
        Assert.Equal([30, 20, 10], battle.figures.Select(f => f.rage));

        battle.Step();
        // The second firing takes 10 + 5, but pays the running total of 30 + 15 = 45 on top of the
        // 30 already paid.
        Assert.Equal([30 + 45, 10, 5], battle.figures.Select(f => f.rage));
    }

    [Fact]
    public void Rage_drained_from_enemies_goes_to_the_allies_with_the_least()
    {
        var caster = AddWithRage(camp: 0, rage: 10);
        AddWithRage(camp: 0, rage: 0);
        AddWithRage(camp: 0, rage: 30);
        AddWithRage(camp: 1, rage: 50);
        AddWithRage(camp: 1, rage: 90);

        battle.Cast(caster, new TestEffect(TransferEnemyRage, 80, 1000, 2) { targetNum = 2 });

        // Up to 80 is drained from each enemy, so 50 falls to 0 and 90 to 10. The two poorest
        // allies gain: 0 rises by 50 and the caster's 10 by 80, while the ally with 30 gets
        // nothing.
        Assert.Equal([90, 50, 30, 0, 10], battle.figures.Select(f => f.rage));
    }

    [Fact]
    public void Damage_to_summons_reaches_their_master_once()
    {
        var caster = battle.Add(new());
        var master = battle.Add(new() { camp = 1 });
        battle.Cast(master, new TestEffect(CallUnit, battle.Define(new TestFigure()), 1, 0) { targetNum = 2 });

        battle.Cast(caster, new TestEffect(AttachUnitDmg, 200, 100) { targetNum = 3 });

        // Both summons lose 200. The master loses 100 in total, not 100 for each summon struck.
        Assert.Equal([1000, 900, 800, 800], battle.figures.Select(f => f.hp));
    }

    /// <summary>
    /// An hp of 0 does not make a dead figure: the rage tests leave it out and still cast with and
    /// upon these figures.
    /// </summary>
    private FigureUnit AddWithRage(int camp, int rage, int hp = 0) =>
        battle.Add(new() { camp = camp, rage = rage, hp = hp, skillInfo = [battle.SuperSkill()] });
}
