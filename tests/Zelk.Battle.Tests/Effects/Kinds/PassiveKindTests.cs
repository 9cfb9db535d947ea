/*
 * Checks passive kinds by playing short duels and comparing what can be seen afterwards, such as
 * hp, buffs, summons or logged calls, with fixed values. Each entry of the static table becomes a
 * named case: KindCases builds a fresh duel through Start, runs one step so that the passive takes
 * hold, plays the entry and then checks that no event handler outlives the hero. One fact demands
 * an entry for each kind. The other tests build battles of their own for what a table row cannot
 * show: bounds on damage passed on and on buffs given in answer, and changes made while buffs are
 * being stepped. The private helpers turn the outcome of a duel into numbers or text that one
 * assertion can compare.
 */
using System.Collections.Generic;
using System.Linq;
using Battle.Logic.Unit;
using static Battle.AttrType;
using static Battle.Flag;
using static Battle.PassiveType;
using static Battle.Tests.Duel;

namespace Battle.Tests;

/// <summary>
/// The parts of a case's tuple run from left to right on one duel, so their order belongs to the
/// test: the first RateRevive case reads 300 hp after a lethal hit, then 50 rage, and only then
/// deals the 300 that removes the hero. Times in parameters are in milliseconds, at 16 steps to the
/// second, and the step taken before play counts too: HpRecover with 1000 still shows 500 hp after
/// 14 more steps, and 550 after the next, which is the sixteenth.
/// </summary>
public sealed class PassiveKindTests
{
    private const BuffType DEBUFF = BuffType.Debuff;

    /// <summary>The hero has the passive.</summary>
    private static readonly KindCases<PassiveType> CASES = new((kind, param, _) => Start(kind, param))
    {
        { DeadCall, [MONSTER, 500, 0], d => Summons(d.Kill(d.enemy)), "camp 0 at (100, 0, 0), hp 500, attack 30" },
        { DeadCall, [MONSTER, 0, 500], d => Summons(d.Kill(d.ally)), "camp 0 at (-200, 0, 0), hp 300, attack 50" },
        { DeadCall, [MONSTER, 0, 0], d => Summons(d.Kill(d.ally).Kill(d.newcomers[0]).Kill(d.hero)), "" },
        { DeadSplit, [1, MONSTER, 200, 500], d => Summons(d.Kill(d.hero)), "camp 0 at (0, 0, 0), hp 200, attack 50" },
        { DeadSplit, [4, MONSTER, 200, 500], d => LanesOfSplitAt(d, 220), "220 270 170 300" },
        {
            PretendDead, [1000, 500, 300, MONSTER],
            d => (d.Hurt(1000).hero.maxHp, d.Step(15).hp, d.Step().hp),
            (500, 500, 300)
        },
        { PretendDead, [1000, 500, 300, MONSTER], d => d.Hurt(1000).Step().Hurt(500).hero.isRemoved, true },
        { PretendDead, [2000, 500, 300, MONSTER, 500, 80, MARK], d => d.Hurt(1000).Step(16).buffs, (0, 0, 2) },
        { RateRevive, [1000, 300, 500], d => (d.Hurt(1000).hp, d.rage, d.Hurt(300).hero.isRemoved), (300, 50, true) },
        { RateRevive, [0, 300, 500], d => (d.Draws(d => d.Hurt(1000)), d.hero.isRemoved), (1L, true) },
        { Immortal, [MARK], d => (d.Hurt(1000).hp, d.buffs, d.Hurt(1).hp), (1, (1, 0, 0), 0) },
        { Sacrifice, [250], d => (d.SetHp(500, d.enemy).Hurt(1000).ally.hp, d.enemy.hp), (650, 500) },
        { DeathRage, [40], d => (d.Hurt(1000).ally.rage, d.enemy.rage), (40, 0) },
        { DeadBloodReturn, [100, 0], d => (d.SetHp(500).Kill(d.ally).hp, d.Kill(d.enemy).hp), (500, 600) },
        { DeadBloodReturn, [100, 1], d => d.SetHp(500).Kill(d.ally).hp, 600 },
        { KillBuff, [MARK], d => BuffsOf(d.Kill(d.ally).Kill(d.enemy).hero), 2 },

        {
            UnableDamage, [],
            d => (d.Hurt(50).hp, d.Suffer(), d.Takes(BUFF_DAMAGE), d.Count("OnImmune")),
            (1000, 0, false, 3)
        },
        { UnableMoveCtrl, [], d => (d.Takes(BUFF_HIT_BACK_FLY), d.Takes(BUFF_CTRL)), (false, true) },
        { ImmuneNegative, [], d => (d.Takes(type: DEBUFF), d.Takes()), (false, true) },
        { UnableCtrl, [500], d => (d.SetHp(501).Takes(BUFF_CTRL), d.SetHp(500).Takes(BUFF_CTRL)), (true, false) },
        {
            ImmuneControll, [1000, 0, 500, 200, 100, 0],
            d => (d.Takes(BUFF_CTRL), d.Step(15).Takes(BUFF_CTRL), d.Step().Takes(BUFF_CTRL), Summons(d)),
            (false, true, false, "")
        },
        {
            ImmuneControll, [1000, 2000, 500, 200, 100, 0],
            d => (d.Takes(BUFF_CTRL), d.hero.pos.y, Summons(d), Summons(d.Step(32))),
            (false, 50f, "camp 0 at (0, -50, 0), hp 500, attack 20", "")
        },
        {
            PhantomEscaping, [FEINT, 1000],
            d => (d.Suffer(), d.hero.currentSkill?.config.id, d.Suffer(), d.Step(14).Suffer()),
            (0, (int?)FEINT, 200, 0)
        },
        { DamageToTreat, [1000, 500], d => d.SetHp(500).Hurt(100).hp, 550 },
        { DamageToTreat, [0, 500], d => (d.Draws(d => d.Hurt(0)), d.Hurt(100).hp), (1L, 900) },
        { RateAntiDmg, [1000, 500], d => (d.Hurt(100).enemy.hp, d.Draws(d => d.Hurt(100, DAMAGE_RETURN))), (1950, 0L) },
        { DmgTransmit, [300, 80, 500], d => (d.Hurt(300).enemy.hp, d.Hurt(301).enemy.hp), (2000, 1850) },
        { DmgTransmit, [300, 79, 500], d => d.Hurt(400).enemy.hp, 2000 },
        { DamageBonus, [1500, 1500], d => (d.Strike(), d.Draws(d => d.Strike())), (150, 2L) },
        { Block, [1000, 250], d => d.Suffer(), 150 },
        { Block, [0, 250], d => d.Suffer(), 200 },
        { HpRatioDmgBouns, [500, 300, 1], d => (d.Strike(), d.SetHp(1000, d.enemy).Strike()), (130, 100) },
        { HpRatioDmgBouns, [500, 300, 0], d => (d.SetHp(1000, d.enemy).Strike(), d.Strike()), (100, 130) },
        {
            DebuffTargetCritRate, [1000],
            d => (d.Strike(), d.Give(d.enemy, new() { buffType = DEBUFF }).Strike()),
            (100, 200)
        },
        { CritRateIncrease, [1000], d => (d.Strike(), d.Strike(), d.Strike()), (100, 200, 100) },

        {
            ThunderBall, [MARK, 2],
            d => (OrbsAfter(d, 1, isNormal: true), OrbsAfter(d, 3), OrbsAfter(d.Dispel(), 1)),
            (0, 2, 3)
        },
        { ThunderBall, [MARK, 10], d => (OrbsAfter(d, 8), OrbPlaces(d)), (6, 6) },
        {
            CycleBuff, [2000, 5000, MARK],
            d => (d.Step(30).Count("OnBuffAdd"), d.Step(80).Count("OnBuffAdd"), d.Step().Count("OnBuffAdd")),
            (0, 1, 2)
        },
        {
            Hide, [1000, 2000, 10],
            d => (d.Step(14).hero.unableSec, d.Step(32).hero.unableSec, d.Step().hero.unableSec, d.rage),
            (false, true, false, 20)
        },
        { HpRecover, [1000, 50], d => (d.SetHp(500).Step(14).hp, d.Step().hp, d.Step(16).hp), (500, 550, 600) },
        {
            AtkAndAtkSpdByHp, [500, 200],
            d => (d.Hurt(501).Hurt(1).Read(Atk), d.Read(AtkSpd), d.Heal(2).Read(Atk)),
            (120, 1200, 100)
        },
        { DmgReduceRateByHp, [500, 250], d => (d.SetHp(499).Suffer(), d.SetHp(500).Suffer()), (150, 200) },
        { AtkMaxHpChg, [30, 500], d => (d.Read(Atk), d.hp, d.Kill(d.hero).Read(Atk)), (130, 1500, 100) },
        {
            FriendProperty, [1, 30, 54, 500],
            d => (d.Read(AtkSpd), AttackOf(d.ally), AttackOf(d.enemy), AttackOf(d.Kill(d.hero).ally)),
            (1500, 130, 200, 100)
        },
        { FriendProperty, [1, 30, 1, 5], d => d.Read(Atk), 105 },
        { RateDmgOffsetBuff, [1000, MARK], d => (d.Hurt(10).Suffer(), d.buffs), (200, (1, 0, 0)) },
        { AddBuffBeAttacked, [1000, MARK], d => (d.Suffer(), d.buffs), (200, (1, 0, 0)) },
        { AddBuffBeAttacked, [0, MARK], d => (d.Suffer(), d.buffs), (200, (0, 0, 0)) },
    };

    /// <summary>
    /// MemberData finds its source by name among the static members of the test class, so the
    /// private table hands its names out here. Only strings travel to the runner; the delegate is
    /// looked up again by name in Run.
    /// </summary>
    public static TheoryData<string> names => CASES.names;

    /// <summary>
    /// A name is the kind and its running number within that kind, such as "DeadCall 2", so an
    /// entry put before others of its kind renames those behind it. Cases share no duel, since each
    /// run starts its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(names))]
    public void A_kind_does_its_work_and_leaves_no_handler_behind(string name) => CASES.Run(name);

    /// <summary>
    /// The untried kinds are the values of the enum less those added to the table, so a new
    /// PassiveType value fails here until it has an entry.
    /// </summary>
    [Fact]
    public void Every_kind_has_a_case() => Assert.Empty(CASES.untried);

    [Fact]
    public void A_summon_whose_attribute_is_listed_twice_has_the_later_value()
    {
        // This duel replaces the hero's skills instead of adding to them, so DeadCall is all the
        // hero brings.
        var duel = new Duel((battle, hero) =>
        {
            // The 7 differs from the attack of 30 and 50 that the DeadCall cases above see, so
            // reading it back shows which of the two entries has won.
            var monster = battle.Define(new TestFigure { repeatedProps = { [(int)Atk] = 7 } });
            // Zeros for both shares leave the summon its own values, as the table shows: 500 for
            // hp alone still gives attack 30, and 500 for attack alone still gives 300 hp. A share
            // here would hide the listed attribute.
            return hero with { skillInfo = [battle.Passive(DeadCall, monster, 0, 0)] };
        });

        // The step has to come before the kill, because the passive starts working only in the
        // first step.
        Assert.Equal(7, AttackOf(duel.Step().Kill(duel.enemy).newcomers[0]));
    }

    /// <summary>
    /// Camp 0 passes damage on at these shares, and so does camp 1 unless it sends a double of each damage back. At a
    /// share of 1 or more the first line of passes to reach the greatest depth ends the exchange, as it always did; one
    /// below 1 never gets so deep, and would pass millions of damages before it died down but for the budget.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { 1000 }, DamageExchange.MAX_DEPTH)]
    [InlineData(5, false, new[] { 900 }, DamageExchange.MAX_PASSES)]
    [InlineData(5, false, new[] { 1000 }, 5 * DamageExchange.MAX_DEPTH)]
    [InlineData(5, false, new[] { 1200 }, 5 * DamageExchange.MAX_DEPTH)]
    [InlineData(5, false, new[] { 900, 1000, 1200 }, 15 * DamageExchange.MAX_DEPTH)]
    [InlineData(5, true, new[] { 500 }, 10 * DamageExchange.MAX_DEPTH)]
    public void A_hit_among_figures_that_pass_it_on_ends_at_the_depth_or_the_budget_of_passes(
        int perCamp, bool otherCampReflects, int[] shares, int passes)
    {
        // Each share becomes a passive of its own, so three shares let one damage be passed on
        // three times over to the same receivers. The first parameter is a damage that must be
        // exceeded, as the table shows with 300 and 301; at 0 even small remainders go on.
        var battle = new TestBattle(hasView: false);
        TestSlot[] transmit = [.. shares.Select(share => battle.Passive(DmgTransmit, 0, 100, share))];
        // The second parameter is the share sent back, in thousandths: 500 returns 50 of 100 in
        // the table, so 2000 returns double.
        TestSlot[] reflect = otherCampReflects ? [battle.Passive(RateAntiDmg, 1000, 2000)] : transmit;
        // Even places go to camp 0 and odd ones to camp 1, so figures[0], which is hit below,
        // always has the transmitting passives and perCamp enemies to pass its damage to. With
        // banHpChg set, the figures are meant to outlast the whole exchange.
        for (var i = 0; i < 2 * perCamp; i++)
            battle.Add(new() { camp = i % 2, skillInfo = i % 2 == 0 ? transmit : reflect, banHpChg = true });
        // The passives must have started before the first hit, or nothing would be passed on.
        battle.Step();
        var taken = 0;
        // The counter is shared by all figures and checked inside the handler, so a runaway
        // exchange fails at once instead of keeping the test busy. The limit covers both hits:
        // each counts once itself and may cause up to MAX_PASSES more.
        foreach (var figure in battle.figures)
        {
            figure.events.onDamageStart.On(
                _ => Assert.True(++taken <= 2 * (1 + DamageExchange.MAX_PASSES), "The exchange went past its budget."));
        }

        battle.figures[0].Damage(new(null, 1000));
        var afterFirst = taken;
        // An equal second hit shows that the budget starts anew with each damage from outside and
        // that the first exchange has left nothing behind.
        battle.figures[0].Damage(new(null, 1000));

        // The added 1 is the hit itself. With one figure in each camp and a share of 1000, the
        // damage goes back and forth MAX_DEPTH times, so the first hit counts 1 + MAX_DEPTH and
        // both together twice that.
        Assert.Equal((1 + passes, 2 * (1 + passes)), (afterFirst, taken));
    }

    /// <summary>
    /// One tick hurts every enemy of its figure around it, and each of them passes its damage on to more receivers
    /// than one budget allows for all: each damage of the tick has a budget of its own.
    /// </summary>
    [Fact]
    public void Each_damage_of_a_tick_has_its_own_budget_of_passes()
    {
        const int RECEIVERS = 128;
        // The division rounds down, so the added 1 makes TRANSMITTERS * RECEIVERS larger than
        // MAX_PASSES. Were the limit 1000, this would give 7 + 1 = 8 transmitters and 1024 passes,
        // too many for one shared budget.
        const int TRANSMITTERS = DamageExchange.MAX_PASSES / RECEIVERS + 1;
        var battle = new TestBattle(hasView: false);
        var pulse = battle.Define(new TestBuff(new TestBuffEffect(BuffEffectType.RangeDmg, 10, 100)) { time = 0 });
        // The pulsing figure is an enemy of the transmitters as well, so it may receive passes
        // too. It gets no counter, which keeps the expected number a plain product.
        var pulsing = battle.Add(new() { camp = 1, posX = 500, banHpChg = true });
        for (var i = 0; i < TRANSMITTERS; i++)
            battle.Add(new() { posX = 500, skillInfo = [battle.Passive(DmgTransmit, 0, 2000, 1000)], banHpChg = true });
        // The receivers are of the same camp as the pulsing figure, so its tick does not hurt them
        // and what they take has been passed on. Their distance of 1000 from the transmitters lies
        // within the passive's 2000.
        List<FigureUnit> receivers = [];
        for (var i = 0; i < RECEIVERS; i++)
            receivers.Add(battle.Add(new() { camp = 1, posX = -500, banHpChg = true }));
        battle.Step();
        var taken = 0;
        foreach (var receiver in receivers)
            receiver.events.onDamageStart.On(_ => taken++);

        // The counters hang on the receivers before the buff comes in through the input, so the
        // tick in the step below is counted from its first pass.
        battle.game.input.AddBuff(pulsing.uid, pulse);
        battle.Step();

        // An exact count is needed here: a budget shared by the whole tick would stop short of it.
        Assert.Equal(TRANSMITTERS * RECEIVERS, taken);
    }

    /// <summary>
    /// The hero holds as many buffs given in answer as it may. What it would gain for a kill is refused; what its timer
    /// gives is not given in answer, and the buff with which it survives a lethal damage comes once, so that neither
    /// can pile up, and both are given.
    /// </summary>
    [Fact]
    public void A_figure_at_its_bound_of_buffs_given_in_answer_gains_only_what_cannot_pile_up()
    {
        var battle = new TestBattle(hasView: false);
        // The four buffs are alike but for their ids, which tell at the end who gave what. Their
        // long time keeps them from running out during the second that is played.
        var kept = battle.Define(new TestBuff() { time = 100 });
        var kill = battle.Define(new TestBuff() { time = 100 });
        var timed = battle.Define(new TestBuff() { time = 100 });
        var saved = battle.Define(new TestBuff() { time = 100 });
        // CycleBuff first gives after 500 ms and then only every 10 seconds, so the one second
        // played below brings exactly one timed buff.
        var hero = battle.Add(new()
        {
            skillInfo = [battle.Passive(KillBuff, kill), battle.Passive(CycleBuff, 500, 10000, timed),
                battle.Passive(Immortal, saved)],
        });
        var enemy = battle.Add(new() { camp = 1 });
        battle.Step();
        // The bound is filled by hand with buffs marked as answers; without that mark they would
        // not count towards it, and the refusal below would not be tested.
        for (var i = 0; i < BuffModule.MAX_ANSWERED_BUFFS; i++)
            hero.buffModule.Add(null, kept, isAnswer: true);

        // The hero has to be named as attacker for this to be its kill. The lethal hit on the hero
        // comes next, while the bound is still reached, and Immortal leaves it at 1 hp.
        enemy.Damage(new(hero, enemy.hp));
        hero.Damage(new(enemy, hero.hp));
        battle.Run(seconds: 1);

        var ids = hero.buffModule.ForeachBuff().ToList().Select(buff => buff.config.id).ToList();
        // In order: the hero survives with 1 hp, the buff for the kill is refused, and the timer's
        // and Immortal's buffs are there once each.
        Assert.Equal((1, 0, 1, 1), (hero.hp, ids.Count(kill.Equals), ids.Count(timed.Equals), ids.Count(saved.Equals)));
    }

    [Fact]
    public void A_buff_that_arrives_behind_the_end_of_a_faked_death_is_ended_properly()
    {
        // The faked death would last 2000 ms, which is 32 steps, so within the single step played
        // below only the end of the stun can get the hero up.
        var duel = Start(PretendDead, 2000, 500, 300, MONSTER).Step().Hurt(1000);

        // The stun's end gets the hero up, which clears its buffs while they are being stepped.
        var stun = new TestBuff(new TestBuffEffect(BuffEffectType.Standby)) { time = 0 };
        // MARK is added only when the stun goes. For the removal of MARK itself the handler passes
        // 0, which adds nothing; answering with MARK again would add a buff at each removal
        // without end.
        duel.hero.events.onBuffRemove.On(buff => duel.hero.buffModule.Add(null, buff.config.id == stun.id ? MARK : 0));
        duel.Give(duel.hero, stun).Step();

        // Two of each are the stun and MARK. A MARK that was dropped without being ended would
        // show as two additions and one removal.
        Assert.Equal((2, 2), (duel.Count("OnBuffAdd"), duel.Count("OnBuffRemove")));
    }

    /// <summary>
    /// The passive is appended to what the hero already has. The table drops the use limit that
    /// KindCases hands over, so a case with uses set would run here just as without it.
    /// </summary>
    private static Duel Start(PassiveType kind, params int[] param) =>
        new((battle, hero) => hero with { skillInfo = [.. hero.skillInfo, battle.Passive(kind, param)] });

    /// <summary>
    /// The cast cuts off any fraction, so values such as 130.0 compare with whole numbers.
    /// </summary>
    private static int AttackOf(FigureUnit figure) => (int)figure.GetAttribute(Atk);

    /// <summary>
    /// The text is empty when no newcomer is left, which is how cases show that nothing was
    /// summoned or that a summon has gone again: the one of ImmuneControll is listed at first and
    /// gives an empty text 32 steps later.
    /// </summary>
    private static string Summons(Duel duel) => string.Join("; ", duel.newcomers.Select(
        figure => $"camp {figure.camp} at {figure.pos}, hp {figure.hp}, attack {AttackOf(figure)}"));

    /// <summary>
    /// Newcomers fan out from the place where the hero falls, alternately above and below in lanes
    /// 50 apart. From 220 that gives 220, 270 and 170; the fourth would come to 320 and is held at
    /// 300.
    /// </summary>
    private static string LanesOfSplitAt(Duel duel, float y)
    {
        // The hero must be moved before it is killed, since its place at death is where the fan
        // starts.
        duel.hero.PlaceAt(0, y);
        return string.Join(" ", duel.Kill(duel.hero).newcomers.Select(figure => (int)figure.pos.y));
    }

    /// <summary>The orbs given in all, after the hero has finished this many more casts.</summary>
    private static int OrbsAfter(Duel duel, int casts, bool isNormal = false)
    {
        // The steps after each strike let its cast end, so that the next one is a cast of its own.
        for (var i = 0; i < casts; i++)
        {
            duel.Strike(isNormal);
            duel.Step(15);
        }
        // The log keeps every addition, so the number grows over the calls of one duel and does
        // not drop when orbs are dispelled. With a bound of 2, three casts give 2, and one cast
        // after a dispel brings the total to 3.
        return duel.Count("OnBuffAdd");
    }

    /// <summary>
    /// Calls are told apart by their text behind the first "True", so orbs with the same text there
    /// count as one place. A logged call without "True" would make the index fail.
    /// </summary>
    private static int OrbPlaces(Duel duel) =>
        duel.battle.log.Calls("OnBuffAdd").DistinctBy(call => call.Split("True")[1]).Count();
}
