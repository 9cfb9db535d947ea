/*
 * Checks what a damaging or exploding skill does to its target: the amount, the random draws it
 * uses, the order of its events and the deaths it causes. Each test builds its own battle, hangs
 * handlers on the figures' events to fix or observe single stages, casts once and then compares
 * hp, draws or logged calls. Unless set otherwise a figure has 100 attack and 1000 hp, so the
 * shared HIT deals about 100, give or take a small random spread. The number of draws matters as
 * much as the result, because it shows which rolls were made at all.
 */
using System.Collections.Generic;
using System.Linq;
using Battle.Logic.Unit;

namespace Battle.Tests;

public sealed class SkillDamageTests
{
    /// <summary>
    /// The 1000 stands for the whole of the attack, in thousandths. The object is shared by all
    /// tests, so variants are made with a with expression, which leaves it unchanged.
    /// </summary>
    private static readonly TestEffect HIT = new(SkillEffectType.Damage, 1000);

    /// <summary>The attacker has 1000 attack and 400 of 1000 hp; the target 40000 of 100000 hp and 50 rage.</summary>
    [Theory]
    [InlineData(1500, AttrType.Atk, 1000, AttrType.Def, 500, new int[0], 900)]
    [InlineData(1000, AttrType.UntiDefRatio, 500, AttrType.Def, 1000, new int[0], 500)]
    [InlineData(1000, AttrType.UntiDefRatio, 1500, AttrType.Def, 1000, new int[0], 1000)]
    [InlineData(1000, AttrType.DmgBonusRate, 500, AttrType.DmgReduceRate, 250, new int[0], 1250)]
    [InlineData(1000, AttrType.PVPDmgBonusRatio, 250, AttrType.PVPDmgReduceRatio, 500, new int[0], 750)]
    [InlineData(1000, AttrType.DmgBonusByHpLossRatio, 900, AttrType.Def, 0, new int[0], 1600)]
    [InlineData(1000, AttrType.MaxHpDamage, 250, AttrType.Def, 0, new int[0], 1250)]
    [InlineData(1000, AttrType.Atk, 1000, AttrType.DmgReduceRate, 2000, new int[0], 1)]
    [InlineData(1000, AttrType.Atk, 1000, AttrType.Def, 0, new[] { 200, 50 }, 13000)]
    [InlineData(1000, AttrType.Atk, 1000, AttrType.Def, 0, new[] { 0, 0, 20 }, 2000)]
    [InlineData(1000, AttrType.Atk, 1000, AttrType.Def, 0, new[] { 0, 0, 0, 0, 0, 500 }, 1500)]
    [InlineData(1000, AttrType.Atk, 1000, AttrType.Def, 0, new[] { 0, 0, 0, 0, 0, 500, 1 }, 1200)]
    public void The_formula_gives_the_damage_before_the_spread(
        int ratio, AttrType attackerAttr, int attackerValue, AttrType targetAttr, int targetValue,
        int[] extra, int damage)
    {
        // The rows with PVP attributes need a PVP battle. The target's hp is large enough that no
        // row kills it; otherwise the hp lost would be less than the damage.
        var battle = new TestBattle(new() { isPVP = true });
        var attacker = battle.Add(new() { hp = 400, [AttrType.Atk] = 1000, [attackerAttr] = attackerValue });
        var target = battle.Add(
            new() { camp = 1, hp = 40_000, rage = 50, [AttrType.MaxHp] = 100_000, [targetAttr] = targetValue });
        // This sets the random factor to 1, so the result can be compared exactly.
        attacker.events.onSkillDamageBonus.On(bonus => bonus.ratio = 1);

        battle.Cast(attacker, new TestEffect(SkillEffectType.Damage, ratio, extra));

        // Bonus and reduction are set off against each other first: 500 and 250 give 1250. A
        // reduction of 2000 still leaves 1. The sixth extra number of 500 adds half, 1500; with a
        // 1 behind it, it counts only by the 40 percent of hp that are left, which gives 1200.
        Assert.Equal(damage, 40_000 - target.hp);
    }

    [Fact]
    public void A_critical_hit_multiplies_the_spread_adds_its_bonuses_and_may_ignore_defence()
    {
        var battle = new TestBattle();
        var attacker = battle.Add(new() { [AttrType.CritDmg] = 500 });
        var target = battle.Add(new() { camp = 1, [AttrType.Def] = 9000 });
        // The critical hit is forced here, so it needs no roll, and the one draw counted below is
        // that of the spread.
        attacker.events.onSkillUse.On(use => (use.context.isCrit, use.context.critBonus) = (true, 0.5f));
        var piercing = HIT with { expandParams = [0, 0, 0, 0, 0, 0, 0, 1000] };

        Assert.Equal(1, battle.CountDraws(() => battle.Cast(attacker, piercing)));
        // The double damage of a critical hit grows by 0.5 from the attribute and 0.5 from the
        // handler to three times 100. A defence of 9000 would show plainly if the eighth number
        // did not switch it off.
        Assert.InRange(1000 - target.hp, 298, 302);
        Assert.Equal([$"OnHpChg(2, {target.hp}, {Flag.NORMAL | Flag.DAMAGE_CRIT})"], battle.log.Calls("OnHpChg"));
    }

    /// <summary>
    /// A certain hit needs no roll and leaves the one draw for the spread; 999 takes a second draw,
    /// and 1 is rolled but dodged before the spread. At 0 the dodge is certain and nothing is
    /// drawn, unless mustHit overrides it. A critRate of 1000 is still rolled.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 0, 1, false)]
    [InlineData(999, 0, 0, 2, false)]
    [InlineData(1, 0, 0, 1, true)]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(0, 1, 0, 1, false)]
    [InlineData(1000, 0, 1000, 2, false)]
    public void Hit_and_crit_are_rolled_only_when_they_are_open(
        int hitChance, int mustHit, int critRate, int draws, bool isDodged)
    {
        var battle = new TestBattle();
        // The target's dodge rate of 500 is taken off the hit rate, so adding 500 makes hitChance
        // the chance that remains.
        var attacker = battle.Add(new() { [AttrType.HitRate] = hitChance + 500, [AttrType.CritRate] = critRate });
        battle.Add(new() { camp = 1, [AttrType.DodgeRate] = 500 });

        Assert.Equal(draws, battle.CountDraws(() => battle.Cast(attacker, HIT with { mustHit = mustHit })));
        Assert.Equal(isDodged ? ["OnDodge(2)"] : ["OnHit(2, 0, 0)"], battle.log.Calls("OnDodge", "OnHit"));
    }

    [Fact]
    public void The_events_of_a_hit_come_in_their_order()
    {
        var battle = new TestBattle();
        var attacker = battle.Add(new());
        var (a, t) = (attacker.events, battle.Add(new() { camp = 1 }).events);
        List<int> order = [];
        t.onSkillDamageAwake.On(() => Note(1));
        t.onSkillDamageStart.On(_ => Note(2));
        a.onSkillCritStart.On(_ => Note(3));
        a.onTargetDefenseAwake.On(() => Note(4));
        a.onSkillDamageBonus.On(_ => Note(5));
        t.onSkillDamageReduce.On(_ => Note(6));
        t.onDamageAwake.On(() => Note(7));
        t.onDamageStart.On(_ => Note(8));
        t.onDamagePre.On(_ => Note(9));
        t.onDamage.On(_ => Note(10));
        t.onHpRatioChange.On(() => Note(11));
        t.onBeDamaged.On(_ => Note(12));
        a.onSkillDamage.On(_ => Note(13));
        t.onSkillBeDamaged.On(_ => Note(14));

        battle.Cast(attacker, HIT);

        // Comparing the whole list also shows that each event comes exactly once.
        Assert.Equal(Enumerable.Range(1, 14), order);

        // The false must not stop the hit: each later event is still expected after it.
        bool Note(int place)
        {
            order.Add(place);
            return false;
        }
    }

    [Fact]
    public void Only_the_first_hit_carries_base_rage_and_every_hit_drains_rage_and_steals_at_least_one_hp()
    {
        var battle = new TestBattle(new() { baseRage = { [3] = 10 } });
        var attacker = battle.Add(new() { hp = 500, [AttrType.Atk] = 5 });
        var target = new TestFigure { camp = 1, rage = 60, profession = 3, skillInfo = [battle.SuperSkill()] };
        var (first, second) = (battle.Add(target), battle.Add(target));

        // Half of 60 rage is drained, which leaves 30; the first target also gains the 10 base
        // rage of its profession and ends at 40. A tenth of the 5 damage is less than 1 hp, yet
        // each of the two hits heals 1, from 500 to 502.
        battle.Cast(attacker, HIT with { targetNum = 2, expandParams = [0, 0, 0, 500, 100] });

        Assert.Equal((40, 30, 502), (first.rage, second.rage, attacker.hp));
    }

    [Fact]
    public void An_execution_takes_all_hp_without_a_draw_and_a_kill_shows_no_hit()
    {
        var battle = new TestBattle();
        var attacker = battle.Add(new());
        var target = battle.Add(new() { camp = 1, hp = 250 });
        // The target has 250 of 1000 hp, a quarter, which is below the limit of 0.3 set here. An
        // ordinary hit of about 100 would not have killed it.
        target.events.onSkillDamageStart.On(start => start.deadline = 0.3f);

        Assert.Equal(0, battle.CountDraws(() => battle.Cast(attacker, HIT)));
        Assert.Equal(["OnFigureRemove(2)"], battle.log.Calls("OnFigureRemove", "OnHit"));
    }

    /// <summary>
    /// A hit of about 100 is a tenth of the target's hp, so it is heavy at a limit of 50
    /// thousandths and not at 500. The second draw is the roll for the blow: a normal attack under
    /// way prevents even the roll, a super skill only its effect.
    /// </summary>
    [Theory]
    [InlineData(null, 50, 2, 1)]
    [InlineData(null, 500, 1, 0)]
    [InlineData(SkillSetType.NormalAtk, 50, 1, 0)]
    [InlineData(SkillSetType.SuperSkill, 50, 2, 0)]
    public void A_heavy_hit_blows_away_an_idle_target_and_is_rolled_in_vain_for_a_super_cast(
        SkillSetType? casting, int blowHpRatio, int draws, int blows)
    {
        // A blowRate of 1 makes the blow certain once it is rolled, so a missing buff is due to
        // the target's cast and not to chance.
        var battle = new TestBattle(new() { blowBuff = new TestBuff { tag = Flag.BUFF_BLOW }, blowRate = 1 });
        var attacker = battle.Add(new());
        var skill = battle.Define(new TestSkill());
        TestSlot[] slots = casting is { } type ? [new(skill, type, SkillTriggerType.Start)] : [];
        battle.Add(new() { camp = 1, skillInfo = slots, [AttrType.BlowHpRatio] = blowHpRatio });
        // The steps let the target begin its own skill, so that it is in the middle of its cast
        // when it is hit.
        battle.Step(2);

        Assert.Equal(draws, battle.CountDraws(() => battle.Cast(attacker, HIT)));
        Assert.Equal(blows, battle.log.Calls("OnBuffAdd").Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_exploding_figure_dies_once(bool isKilledByReflection)
    {
        var battle = new TestBattle();
        var bomb = battle.Add(new());
        var target = battle.Add(new() { camp = 1 });
        var deaths = 0;
        bomb.events.onDead.On(() => deaths++);
        // The answer comes while the explosion is still being dealt. With 1000 it kills the bomb
        // before its own end, with 1 it leaves that to the explosion; both ways must give one
        // death and one removal from the camp's count.
        target.events.onBeDamaged.On(_ => bomb.Damage(new Damage(target, isKilledByReflection ? 1000 : 1)));

        battle.Cast(bomb, new TestEffect(SkillEffectType.Explode, 1000));

        Assert.InRange(target.hp, 899, 901);
        Assert.Equal((1, 0), (deaths, battle.output.FiguresOf(0)));
    }

    [Fact]
    public void An_exploding_figure_that_is_killed_while_its_death_is_announced_dies_once()
    {
        var battle = new TestBattle();
        var bomb = battle.Add(new());
        var deaths = 0;
        // The second damage arrives from within the bomb's own death event. Deaths are counted on
        // the unit module instead, where a death announced twice would show.
        bomb.events.onDead.On(() => bomb.Damage(new Damage(attacker: null, bomb.hp)));
        battle.core.unitModule.events.onDead.On(_ => deaths++);

        battle.Cast(bomb, new TestEffect(SkillEffectType.Explode));

        Assert.Equal((1, 0), (deaths, battle.output.FiguresOf(0)));
    }

    [Fact]
    public void An_exploding_card_deals_card_damage_and_removes_nobody()
    {
        // Camp 0 has no figure at all, so the explosion has no body to remove, and the enemy gets
        // uid 1.
        var battle = new TestBattle();
        battle.Add(new() { camp = 1 });
        var skill = battle.Define(new TestSkill(new TestEffect(SkillEffectType.Explode) { mustHit = 1 }));
        var area = new TestSkillUnit(skill) { type = SkillUnitType.Area };

        battle.AddCards(0, new() { mp = 1 }, new TestCard(1, area)).OnCard(0);
        battle.Step();

        // The hit takes only 1 hp, from 1000 to 999. Removals are asked for as well, so their
        // absence from the list is part of the check.
        Assert.Equal(
            [$"OnHpChg(1, 999, {Flag.NORMAL | Flag.DAMAGE_CARD})", "Result.OnDamage(0, 2, 1)"],
            battle.log.Calls("OnHpChg", "Result.OnDamage", "Result.OnFigureRemove"));
    }
}
