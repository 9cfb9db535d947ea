/*
 * Tries each kind of extra effect on the hero of a Duel, then follows chains in which buffs given
 * in answer to an event set off further ones. In the table CASES a row holds a kind, its
 * parameters, an act, the expected value and perhaps a use limit; Start equips the hero from the
 * first two and the limit. Acts chain Duel's methods with the small helpers at the end, and the
 * parts of a tuple run from left to right on one duel. The longer tests build a TestBattle of
 * their own and count the buffs that are held or were announced to the view.
 */
using Battle.Logic.Unit;
using static Battle.AttrType;
using static Battle.ExtraEffectType;
using static Battle.Flag;
using static Battle.Tests.Duel;

namespace Battle.Tests;

/// <summary>
/// Rates are in thousandths, and the rows use 1000 or 0 for chances so that the outcome is certain.
/// Where a limit is given, the act usually goes one use beyond it, to see the effect stop:
/// RateDmgBonus with limit 2 strikes for 150, 150 and then 100. AttrChgByHpRatio with 100, 1, 50
/// counts whole tenths of lost hp: at 450 of 1000 that is 5, so attack rises by 5 times 50
/// thousandths, from 100 to 125, and at 950 it is 0.
/// </summary>
public sealed class ExtraKindTests
{
    private const BuffType DEBUFF = BuffType.Debuff;

    /// <summary>The hero has the extra effect; a last number is its use limit.</summary>
    private static readonly KindCases<ExtraEffectType> CASES = new(Start)
    {
        {
            LowHpDmgBonus, [500, 300],
            d => (d.SetHp(1000, d.enemy).Strike(), d.Strike(), d.Strike()),
            (100, 130, 100), 1
        },
        { RateDmgBonus, [1000, 500], d => (d.Strike(), d.Strike(), d.Strike()), (150, 150, 100), 2 },
        { RateDmgBonus, [0, 500], d => d.Strike(), 100 },
        { ExtraDmgOnCrit, [50], d => (d.Strike(), Crits(d).Strike(), d.Strike()), (100, 300, 200), 1 },
        { ExtraDmgBuffOnDmg, [1000, 500, MARK], d => (d.Strike(), d.Strike(), d.buffs), (150, 100, (0, 0, 1)), 1 },
        { IgnoreDef, [1000], d => (d.Raise(d.enemy, Def, 50).Strike(), d.Strike()), (100, 50), 1 },
        { AtkCountCrit, [2], d => (d.Strike(), d.Strike(), d.Strike(), d.Strike()), (100, 100, 200, 100) },
        { AtkCountCrit, [1], d => (d.Strike(), d.Strike(), d.Strike(), d.Strike()), (100, 200, 100, 100), 1 },
        {
            AtkSpdOnCrit, [500, 1000],
            d => (Struck(Struck(Crits(d))).Step(13).Read(AtkSpd), d.Step().Read(AtkSpd), Struck(d).Read(AtkSpd)),
            (1500, 1000, 1000), 1
        },
        { DispelBuffOnAtk, [1000, 2], d => Struck(Struck(Marks(d, 3))).buffs, (0, 0, 1), 1 },
        { ReturnDamage, [1000, 500], d => d.Hurt(100).Hurt(100).Hurt(100, DAMAGE_RETURN).enemy.hp, 1900, 1 },
        {
            DmgReduceByHp, [500, 250],
            d => (d.SetHp(499).Read(DmgReduceRate), d.SetHp(500).SetHp(1).Read(DmgReduceRate),
                d.SetHp(500).SetHp(1).Read(DmgReduceRate)),
            (250, 250, 0), 2
        },
        { DmgBonusByHp, [500, 300], d => (d.SetHp(499).Strike(), d.SetHp(500).Strike()), (130, 100) },
        {
            AttrChgByHpRatio, [100, 1, 50],
            d => (d.SetHp(450).Read(Atk), d.SetHp(950).Read(Atk), d.SetHp(450).Read(Atk)),
            (125, 100, 100), 3
        },
        { AttrChgByHpRatio, [100, 2, 100], d => d.SetHp(450).hero.maxHp, 1500 },

        {
            RateRevive, [1000, 300],
            d => (d.Hurt(1000).hp, d.Hurt(300).hp, d.rage, d.Hurt(300).hp),
            (300, 300, 0, 0), 2
        },
        { RateRevive, [1000, 300, 500], d => d.Hurt(1000).rage, 50 },
        { Immortal, [MARK], d => (d.Hurt(1000).Hurt(1).hp, d.buffs, d.Hurt(1).hp), (1, (2, 0, 0), 0), 2 },
        {
            CureByHp, [300, 60],
            d => (d.SetHp(200).Step(15).hp, d.Step().hp, d.Step(99).hp, d.SetHp(1).Step(99).hp),
            (200, 260, 320, 1), 1
        },
        {
            BeCureBonus, [500, 500],
            d => (d.SetHp(500).Heal(100).hp, d.SetHp(100).Heal(100).Heal(100).hp),
            (600, 350), 1
        },
        { ExtraTreatOnTreat, [20], d => d.HealAlly(100).HealAlly(100).ally.hp, 620, 1 },
        { KillRecoverHp, [200], d => d.SetHp(100).Kill(d.enemy).Kill(d.ally).hp, 300, 1 },
        { ExtraRageOnKill, [25], d => d.Kill(d.enemy).Kill(d.ally).rage, 25, 1 },
        { RageRemain, [300], d => (d.AddRage(100).Step(20).rage, d.AddRage(100).Step().rage), (30, 0), 1 },
        { AddRageOnDodge, [10, 1000], d => (d.rage, Dodged(d).rage, Dodged(d.Step(14)).rage), (10, 10, 20), 1 },
        {
            DebuffTimeReduce, [500],
            d => (d.Takes(), d.Takes(type: DEBUFF), d.Step(79).buffs, d.Step().buffs),
            (true, true, (2, 0, 0), (0, 0, 0)), 1
        },
        {
            ImmuneDebuffRate, [1000],
            d => (d.Draws(d => d.Takes()), d.Takes(type: DEBUFF), d.Takes(type: DEBUFF), d.Count("OnImmune")),
            (0L, false, true, 1), 1
        },
        {
            Hide, [2000, 1000],
            d => (d.Step(14).hero.unableSec, d.Step(32).hero.unableSec, d.Step().hero.unableSec),
            (false, true, false), 1
        },

        { AddBuffPeriod, [1000, 1, MARK, 100], d => (d.Step(15).hp, d.Step(99).hp, d.buffs), (900, 810, (2, 2, 0)), 2 },
        { AddBuffPeriod, [1000, 0, MARK], d => (d.Step(15).hp, d.buffs), (1000, (1, 0, 0)) },
        { AddBuffPeriod, [1000, 0, MARK, 100], d => d.SetHp(1).Step(15).hp, 1 },
        {
            AddBuffOnDmg, [0, MARK, 1000],
            d => (Suffered(Suffered(d)).buffs, Suffered(d.Step(15)).buffs, Suffered(d.Step(15)).buffs),
            ((1, 0, 0), (2, 0, 0), (2, 0, 0)), 2
        },
        {
            AddBuffOnAtk, [1000, MARK],
            d => (Struck(d).buffs, Struck(d.Step(15)).Step(15).buffs),
            ((0, 0, 0), (1, 0, 0)), 1
        },
        {
            NormalDmgAtkBuff, [1000, MARK],
            d => (Struck(d).buffs, d.Strike(true) + d.Strike(true), d.buffs),
            ((0, 0, 0), 200, (0, 0, 1)), 1
        },
        { RateBuffOnKill, [1000, MARK], d => BuffsOf(d.Kill(d.ally).Kill(d.enemy).hero), 1, 1 },
        { FriendBuffOnDead, [MARK], d => d.Hurt(1000).buffs, (0, 1, 0) },
        {
            RateBuffOnBeCrit, [0, 0, MARK],
            d => (Suffered(d).buffs, Suffered(Suffered(Crits(d))).buffs),
            ((0, 0, 0), (1, 0, 0)), 1
        },
        { RateBuffOnBeCrit, [0, 1, MARK], d => Suffered(Crits(d)).buffs, (1, 1, 1) },
        { RateBuffOnBeCrit, [1000, 1, MARK], d => Suffered(Crits(d)).buffs, (0, 0, 0) },
        { AddBuffOnTreat, [MARK], d => d.Heal(1).HealAlly(1).HealAlly(1).buffs, (0, 1, 0), 1 },
        { AddBuffOnRevive, [MARK], d => Revived(Revived(d)).buffs, (1, 0, 0), 1 },
        { AddBuffOnSuperSkill, [0, MARK], d => Struck(d).Step(16).AddRage(100).Step(2).buffs, (1, 0, 0) },
        { AddBuffOnSuperSkill, [1, MARK], d => d.AddRage(100).Step(20).AddRage(100).Step(20).buffs, (1, 1, 0), 1 },
    };

    /// <summary>
    /// A property, so it reads CASES after the static field has been filled; it is public and
    /// static because MemberData requires it.
    /// </summary>
    public static TheoryData<string> names => CASES.names;

    [Theory]
    [MemberData(nameof(names))]
    public void A_kind_does_its_work_and_leaves_no_handler_behind(string name) => CASES.Run(name);

    [Fact]
    public void Every_kind_has_a_case() => Assert.Empty(CASES.untried);

    /// <summary>
    /// Each heal turns into a lethal damage, which the hero survives with a buff that heals so at every step: such
    /// buffs double every step until the hero holds as many given in answer as it may, and then no more.
    /// </summary>
    [Fact]
    public void Buffs_given_in_answer_to_what_such_buffs_set_off_pile_up_to_their_bound_and_no_further()
    {
        var battle = new TestBattle(hasView: false);
        // A ratio of 1000 turns the whole heal of 100 into damage, which is lethal to a hero with
        // 1 hp.
        TestBuffEffect[] lethalHeal =
            [new TestBuffEffect(BuffEffectType.TreatToDmg, 1000), new TestBuffEffect(BuffEffectType.Treat, 100)];
        var heal = battle.Define(new TestBuff(lethalHeal) { interval = 0 });
        var once = battle.Define(new TestBuff(lethalHeal));
        // The effect has no use limit here, so the bound on buffs given in answer is the one thing
        // that stops the growth.
        var hero = battle.Add(new() { hp = 1, extraEffects = [new TestExtraEffect(Immortal, heal)] });
        battle.Step();

        // Coming in as input, this buff is not given in answer and takes no place under the bound,
        // which is why the count below has one more.
        battle.game.input.AddBuff(hero.uid, once);
        for (var i = 0; i < 16; i++)
            battle.Step();

        // The original, and as many as the bound of those that it set off.
        var buffs = hero.buffModule.ForeachBuff().ToList().Count;
        // Hp stays at 1 because each heal becomes a damage that the hero survives at 1.
        Assert.Equal((1, 1 + BuffModule.MAX_ANSWERED_BUFFS), (hero.hp, buffs));
    }

    /// <summary>
    /// The hero survives each tick of either buff with one more of the first, whose end brings the second: the buffs
    /// given so multiply with every step, and those that follow them are given in answer too.
    /// </summary>
    [Fact]
    public void A_buff_that_follows_one_given_in_answer_counts_among_those_given_in_answer()
    {
        var battle = new TestBattle(hasView: false);
        var hurt = new TestBuffEffect(BuffEffectType.Damage, 100);
        // With a time of 0 these buffs end as soon as they have ticked, so the number held would
        // fall back if new ones did not keep coming.
        var second = battle.Define(new TestBuff(hurt) { time = 0 });
        var first = battle.Define(new TestBuff(hurt) { time = 0, relate = second });
        var hero = battle.Add(new() { hp = 1, extraEffects = [new TestExtraEffect(Immortal, first)] });
        battle.Step();

        battle.game.input.AddBuff(hero.uid, first);
        for (var i = 0; i < 30; i++)
            battle.Step();

        const int MOST = BuffModule.MAX_ANSWERED_BUFFS;
        // The two numbers agree only if each buff still held counts as given in answer. If
        // followers went uncounted, more would be held than answeredBuffs says. The buff from the
        // input has long ended, so unlike in the test before there is no extra one.
        Assert.Equal((MOST, MOST), (hero.buffModule.answeredBuffs, hero.buffModule.ForeachBuff().ToList().Count));
    }

    /// <summary>
    /// A death gives each ally a poison of twenty ticks, and each ally survives each tick with a mark: every ally gains
    /// the poison and a mark at every tick, however many allies there are.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void A_poison_given_at_a_death_gives_at_every_tick_on_every_ally(int allies)
    {
        var battle = new TestBattle();
        // Ends at once, so marks do not pile up, and the number of adds in the log is what tells
        // how often one was given.
        var mark = battle.Define(new TestBuff() { time = 0 });
        // Five seconds at one tick each quarter second make 20 ticks, and each takes 100 from an
        // ally with 1 hp, so each is lethal.
        var poison = battle.Define(
            new TestBuff(new TestBuffEffect(BuffEffectType.Damage, 100)) { time = 5, interval = 0.25f });
        var hero = battle.Add(new() { hp = 1, extraEffects = [new TestExtraEffect(FriendBuffOnDead, poison)] });
        for (var i = 0; i < allies; i++)
            battle.Add(new() { hp = 1, extraEffects = [new TestExtraEffect(Immortal, mark)] });
        battle.Step();

        hero.Damage(new(null, 10));
        // One second longer than the poison lasts, so its last tick is surely in.
        battle.Run(seconds: 6);

        // Each ally gains 1 poison and 20 marks: 21 adds for one ally, 105 for five and 210 for
        // ten. A limit shared between the allies would show as a shortfall in the larger cases.
        Assert.Equal((true, allies * (1 + 20)), (hero.isDead, battle.log.Calls("OnBuffAdd").Length));
    }

    /// <summary>
    /// The hero survives a lethal damage with a heal over time of twenty ticks, and its heals give a mark: it gains the
    /// heal and a mark at every tick.
    /// </summary>
    [Fact]
    public void A_heal_over_time_given_in_answer_gives_at_every_heal()
    {
        var battle = new TestBattle();
        var mark = battle.Define(new TestBuff() { time = 0 });
        var heal = battle.Define(
            new TestBuff(new TestBuffEffect(BuffEffectType.Treat, 10)) { time = 5, interval = 0.25f });
        var hero = battle.Add(new()
        {
            hp = 1,
            extraEffects = [new TestExtraEffect(Immortal, heal), new TestExtraEffect(AddBuffOnTreat, mark)],
        });
        battle.Step();

        // The damage leaves the hero at 1 hp and brings the heal, which makes the heal itself a
        // buff given in answer; its ticks must still be able to give marks.
        hero.Damage(new(null, 10));
        battle.Run(seconds: 6);

        // The heal and 20 marks make 21 adds, and 20 ticks of 10 raise the hp from 1 to 201.
        Assert.Equal((1 + 20, 201), (battle.log.Calls("OnBuffAdd").Length, hero.hp));
    }

    /// <summary>
    /// The hero keeps its super skill from Duel, which the rows that spend rage depend on.
    /// </summary>
    private static Duel Start(ExtraEffectType kind, int[] param, int uses) =>
        new((_, hero) => hero with { extraEffects = [new TestExtraEffect(kind, param) { count = uses }] });

    /// <summary>Makes every further hit of the hero and the enemy critical.</summary>
    private static Duel Crits(Duel duel) => duel.Raise(duel.hero, CritRate, 1).Raise(duel.enemy, CritRate, 1);

    /// <summary>
    /// Raises the rate by 1 at each call, so a second call only goes further beyond certainty.
    /// </summary>
    private static Duel Dodged(Duel duel) => Suffered(duel.Raise(duel.hero, DodgeRate, 1));
    /// <summary>
    /// Runs one step with the strike. In the AtkSpdOnCrit row two strikes and Step(13) thus make 15
    /// steps, after which the boost still holds; one more step ends it.
    /// </summary>
    private static Duel Struck(Duel duel) => duel.Do(() => duel.Strike());
    /// <summary>
    /// Also costs one step. In the first AddBuffOnDmg row the second hit follows too soon to give a
    /// mark, while a hit after 15 further steps gives one.
    /// </summary>
    private static Duel Suffered(Duel duel) => duel.Do(() => duel.Suffer());
    /// <summary>
    /// Calls Revive on a hero that has not died, as the effect under test answers the revival and
    /// not the death.
    /// </summary>
    private static Duel Revived(Duel duel) => duel.Do(() => duel.hero.Revive(1, 0));

    /// <summary>
    /// Each round gives the enemy a new plain buff and runs no step. The count must not be
    /// negative, or the recursion does not end. With 3 marks, DispelBuffOnAtk takes 2 at the first
    /// strike and none at the second, its limit being 1, so 1 is left.
    /// </summary>
    private static Duel Marks(Duel duel, int count) =>
        count == 0 ? duel : Marks(duel.Give(duel.enemy, new()), count - 1);
}
