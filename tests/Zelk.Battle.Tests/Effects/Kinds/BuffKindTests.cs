/*
 * Tries each kind of buff effect in a Duel, mostly through the table CASES, whose rows hold a
 * kind, its parameters, an act on the duel and the value expected from it. Start builds the duel
 * and has the enemy give the buff to the hero; the act then steps, hurts, heals or dispels through
 * Duel's chainable methods. The parts of a tuple are evaluated from left to right on one and the
 * same duel, so each number builds on what the earlier parts did, and reordering them changes the
 * result. The separate tests below cover what a row cannot express, such as pull data, several
 * buffs at once or a second battle.
 */
using System.Linq;
using Battle.Logic.Unit;
using static Battle.BuffEffectType;
using static Battle.Flag;
using static Battle.Tests.Duel;

namespace Battle.Tests;

/// <summary>
/// A row's act begins after the buff's first tick: with Damage 30 the first hp read is already 970,
/// 15 more steps change nothing and the 16th brings 940. Ratios are in thousandths. RatioDamage 100
/// takes 100 of 1000 hp at each tick, giving 900 and 800, but with a second parameter of 2 it takes
/// a tenth of the hp that is left, giving 900 and 810.
/// </summary>
public sealed class BuffKindTests
{
    private const BuffEffectType DAMAGE = BuffEffectType.Damage;
    private const BuffEffectType TREAT = BuffEffectType.Treat;
    private const BuffType DEBUFF = BuffType.Debuff;

    /// <summary>The enemy gives the buff to the hero. It lasts ten seconds and ticks in steps 1, 17, 33...</summary>
    private static readonly KindCases<BuffEffectType> CASES = new((kind, param, _) => Start(Of(kind, param)))
    {
        { DAMAGE, [30], d => (d.hp, d.Step(15).hp, d.Step().hp, d.Step(200).hp), (970, 970, 940, 700) },
        { DAMAGE, [30, 1], d => d.Calls("OnHpChg"), "OnHpChg(1, 970, 33)" },
        { RatioDamage, [100], d => (d.hp, d.Step(16).hp), (900, 800) },
        { RatioDamage, [100, 2], d => (d.hp, d.Step(16).hp), (900, 810) },
        { RatioDamage, [250, 1], d => d.hp, 950 },
        { RatioDamage, [600, 0, 1], d => (d.hp, d.Step(16).hp, d.Step(16).hp), (400, 1, 1) },
        { RatioDamage, [600, 0, 0, 1, 500], d => d.Calls("OnHpChg"), "OnHpChg(1, 900, 33)" },
        { TREAT, [40], d => d.SetHp(500).Step(32).hp, 580 },
        { RatioTreat, [100], d => d.SetHp(500).Step(16).hp, 600 },
        { RatioTreat, [100, 1], d => d.SetHp(500).Step(16).hp, 520 },
        { RatioTreat, [100, 2], d => d.SetHp(500).Step(16).hp, 550 },
        { RatioTreat, [100, 3, (int)AttrType.Atk], d => d.SetHp(500).Step(16).hp, 510 },
        { RatioTreat, [-100], d => d.hp, 900 },
        { RangeDmg, [50, 80], d => (d.enemy.hp, d.hp), (1950, 1000) },
        { RangeDmg, [50, 79], d => d.enemy.hp, 2000 },
        { RangeDmg, [50, 500], d => d.ally.hp, 400 },
        { AttrChg, [20, 1], d => (d.Step(40).Read(AttrType.Atk), d.Dispel().Read(AttrType.Atk)), (120, 100) },
        { AttrChg, [500, 101], d => (d.Read(AttrType.Atk), d.Calls("ShowTip")), (150, "ShowTip(1, 1, True)") },
        { AttrChg, [250, 54], d => d.Read(AttrType.AtkSpd), 1250 },
        { AttrChg, [-1000, 102], d => (d.hp, d.Dispel().hp), (0, 1) },
        { ReturnDmg, [500], d => (d.Hurt(100).enemy.hp, d.Hurt(100, DAMAGE_RETURN).enemy.hp), (1950, 1950) },
        { TreatToDmg, [500], d => d.SetHp(500).Heal(100).Calls("OnHpChg"), "OnHpChg(1, 500, 0) OnHpChg(1, 450, 65)" },
        { DmgFixed, [7], d => (d.Hurt(500).hp, d.Hurt(1).hp), (993, 986) },
        { AddRage, [15], d => (d.rage, d.Step(16).rage), (15, 30) },
        { DmgToTreat, [500], d => d.SetHp(500).Give(d.hero, Of(TreatToDmg, 1000)).Step().Hurt(100).hp, 550 },
        { DmgToTreat, [0], d => d.Hurt(100).hp, 1000 },
        { BuffReturnWhenAttacked, [MARK], d => (d.Suffer(), GiverOfBuffOn(d.enemy) == d.hero), (200, true) },
        { BuffReturnWhenAttacked, [MARK, 1], d => (d.Suffer(), GiverOfBuffOn(d.enemy) == d.enemy), (200, true) },
        {
            // The first strike is no normal attack, so it neither gains from the buff nor uses it
            // up. The next two are the 2 boosted normal attacks, at 250 instead of 100, and the
            // last finds the buff spent.
            NormalAtkCrit, [2, 500],
            d => (d.Strike(), d.Strike(true), d.Strike(true), d.Strike(true)),
            (100, 250, 250, 100)
        },
        {
            // The hp adds up over the three hits of 100: the plain enemy takes 100, the second
            // attacker 120 (200 thousandths more) and the third 150 (500 thousandths more).
            WuChang, [200, 500, 30],
            d => (d.Hurt(100).hp, HurtBy(d, BAIWUCHANGE), HurtBy(d, HEIWUCHANGE)),
            (900, 780, 630)
        },
        { WuChang, [200, 500, 30], d => (HurtBy(d, BAIWUCHANGE), d.Kill(d.hero).newcomers[0].rage), (880, 30) },
        { DmgTreatWeak, [500], d => d.Add(new() { camp = 1, hp = 100 }).Hurt(100).newcomers[0].hp, 150 },
        { DmgTreatWeak, [500], d => d.Kill(d.enemy).Hurt(100).hp, 900 },
        { TigerFlag, [100, 500], d => (d.Suffer(), d.SetHp(490).Suffer(), d.hero.isDead), (300, 490, true) },

        { SizeRatioChg, [-600], d => (Size(d), Size(d.Step(16)), Size(d.Dispel())), (40, 0, 100) },
        { Standby, [300], d => (d.Hurt(100).Hurt(100).isStunned, d.Hurt(100).isStunned), (true, false) },
        { Standby, [], d => (d.Hurt(900).Step(158).isStunned, d.Step().isStunned), (true, false) },
        {
            Pause, [],
            d => (d.isStunned, d.Dispel().Calls("OnViewStateChg")),
            (true, "OnViewStateChg(1, 1) OnViewStateChg(1, 0)")
        },
        { UnableSec, [], d => (d.Suffer(), d.Dispel().Suffer()), (0, 200) },
        {
            ModelChg, [MONSTER],
            d => (d.isStunned, d.Dispel().Calls("OnChangeBody")),
            (true, "OnChangeBody(1, 2) OnChangeBody(1, 0)")
        },
        {
            // The added enemy stands at 0, nearer to the hero than the buff's giver at 100, yet
            // the super skill must be aimed at the giver, whose uid is 3.
            Taunter, [],
            d => d.Add(new() { camp = 1 }).AddRage(100).Step(2).hero.currentSkill?.context.appoint?.uid,
            3u
        },
        { Betrayal, [], d => (d.hero.friendCamp, d.Dispel().hero.friendCamp), (1, 0) },
        { Silenced, [], d => d.Do(() => d.Strike()).Give(d.hero, Of(Silenced)).Step().hero.currentSkill, null },
        { Fear, [160, 500, 500], d => (d.isStunned, Travel(d.Step(7)), d.Draws(d => d.Step())), (true, 70, 2L) },
        { BanRageAdd, [], d => (d.AddRage(10).rage, d.Dispel().AddRage(10).rage), (0, 10) },
        { Root, [100], d => (d.isStunned, CanWalk(d), CanWalk(d.Hurt(100))), (false, false, true) },
        { HitBackFly, [80, 500, 50, 1000], d => d.Step(10).hero.pos, new Position(-80, 0, 50) },
        { Blow, [], d => (d.isStunned, d.Calls("OnBlow"), d.Dispel().isStunned), (true, "OnBlow(1)", false) },
        { Chain, [], d => (d.isStunned, d.buffs), (false, (0, 0, 0)) },

        { HpFlag, [], d => (d.Hurt(300).Hurt(300).hp, d.Hurt(400).hp, d.buffs), (400, 1000, (0, 0, 0)) },
        { HpFlag, [], d => d.Hurt(300).Step(160).hp, 1000 },
        { HpFlag, [], d => (d.Kill(d.hero).hp, d.battle.core.HasDeadMainFigure(0)), (0, true) },
        { ImmuneNegative, [], d => (d.Takes(type: DEBUFF), d.Takes(), d.Count("OnImmune")), (false, true, 1) },
        {
            // Both buffs are refused, but only one of the two refusals is reported to the view.
            UnableCtrl, [],
            d => (d.Takes(BUFF_CTRL), d.Takes(BUFF_CTRL | BUFF_BLOW), d.Count("OnImmune")),
            (false, false, 1)
        },
        {
            // A skill hit normally varies by chance. The 0 draws show that the hit is dropped
            // before it touches the random sequence, which replays of the same battle would
            // otherwise notice.
            UnableDamage, [],
            d => (d.Hurt(50).hp, d.Draws(d => d.Suffer()), d.Takes(BUFF_DAMAGE), d.Takes()),
            (1000, 0L, false, true)
        },
        {
            // The shield of 100 swallows the 40 whole and has 60 left for the next 100, so 40 gets
            // through and 960 hp remain.
            DamageOffset, [1, 100],
            d => (d.Hurt(40).Hurt(100).hp, d.Calls("OnOffset")),
            (960, "OnOffset(1, 40) OnOffset(1, 60)")
        },
        { DamageOffset, [2, 500], d => (d.Hurt(100).hp, d.buffs), (1000, (0, 0, 0)) },
        { DamageOffset, [3, 100], d => d.SetHp(500).Step(16).Hurt(200).hp, 450 },
        { DamageOffset, [4, 100], d => d.SetHp(1000, d.enemy).Step(16).Hurt(400).hp, 900 },
        { DamageOffset, [5, 100], d => d.SetHp(1000, d.enemy).Step(16).Hurt(500).hp, 900 },
        { DamageOffset, [0, 70], d => d.Hurt(100).hp, 970 },
        { Immortal, [], d => (d.Hurt(5000).hp, d.Hurt(1).hp), (1, 1) },
        {
            // Alone, the hero bears all 101. Once the ally shares, each bears half, rounded up: 51
            // from 899 leaves 848, and 51 from 400 leaves 349.
            DmgShare, [],
            d => (d.Hurt(101).hp, d.Give(d.ally, Of(DmgShare)).Step().Hurt(101).hp, d.ally.hp),
            (899, 848, 349)
        },
        { ImmuneSeveralDmg, [2], d => (d.Hurt(9).hero.immuneDamageCount, d.Hurt(9).hp, d.Hurt(9).hp), (1, 1000, 991) },
        { ImmuneSeveralDmg, [2], d => (d.Step(16).hero.immuneDamageCount, d.Dispel().hero.immuneDamageCount), (4, 0) },
        { ImmuneSeveralDmg, [0], d => (d.Hurt(9).hp, d.buffs), (991, (0, 0, 0)) },
    };

    /// <summary>
    /// MemberData needs a public static member. Only the names go through xUnit; Run finds the row
    /// again by its name, so the delegates need not be passed as test data.
    /// </summary>
    public static TheoryData<string> names => CASES.names;

    [Theory]
    [MemberData(nameof(names))]
    public void A_kind_does_its_work_and_leaves_no_handler_behind(string name) => CASES.Run(name);

    /// <summary>
    /// A kind added to the enum needs a row in CASES to keep this passing.
    /// </summary>
    [Fact]
    public void Every_kind_has_a_case() => Assert.Empty(CASES.untried);

    [Fact]
    public void Silence_leaves_only_the_normal_attack()
    {
        var duel = new Duel(WithNormalAttack);

        duel.Give(duel.hero, Of(Silenced)).Step();

        // Rage of 100 would set off the super skill, so rage that is still 100 after 100 steps
        // shows that it was held back, while the count of skill uses shows that the normal attack
        // went on. The buff lasts 160 steps, so it must be dispelled before the rage is spent.
        Assert.Equal(100, duel.AddRage(100).Step(100).rage);
        Assert.True(duel.Count("OnFigureSkillUse") > 1);
        Assert.Equal(0, duel.Dispel().Step(20).rage);
    }

    [Fact]
    public void A_chain_drags_its_figure_and_outranks_a_knock_back_whose_buff_then_stops()
    {
        var duel = Start(Of(HitBackFly, 80, 500, 0, 0) with { relate = MARK }).Step();
        var pull = new SkillChainData(speed: 800, new Position(300, 0));

        // Without pull data a Chain ends at once, as its row in CASES shows. Duel.Give cannot pass
        // such data, so the buff goes straight into the module.
        duel.hero.buffModule.Add(duel.enemy, duel.battle.Define(Of(Chain)), pull);
        duel.Step();
        duel.Give(duel.hero, new(new TestBuffEffect(HitBackFly, 80, 500, 0, 0), new TestBuffEffect(BanRageAdd)));
        duel.Step(10);

        // The hero ends at the pull's goal, so the later knock back did not move it. Rage can
        // still be gained because the buff of that knock back stopped as a whole, its BanRageAdd
        // included. The single MARK is the follower of the first knock back, which the pull cut
        // short long before its ten seconds were over.
        Assert.Equal((300, true), (duel.hero.pos.x, duel.isStunned));
        Assert.Equal(10, duel.AddRage(10).rage);
        Assert.Equal(1, duel.hero.buffModule.ForeachBuff().ToList().Count(buff => buff.config.id == MARK));
    }

    [Fact]
    public void A_buff_whose_second_knock_back_interrupts_its_first_leaves_the_figure_free()
    {
        var knockBack = new TestBuffEffect(HitBackFly, 80, 500, 0, 0);

        // The second effect interrupts the motion of the first, which ends the very buff that is
        // still starting its effects. A motion left running by it would keep the hero from
        // walking.
        Assert.True(CanWalk(Start(new TestBuff(knockBack, knockBack)).Step()));
    }

    [Fact]
    public void A_pull_that_ends_its_own_buff_by_interrupting_it_leaves_the_figure_free()
    {
        var duel = new Duel((_, hero) => hero);
        var pullAndKnockBack = new TestBuff(new TestBuffEffect(HitBackFly, 80, 500, 0, 0), new TestBuffEffect(Chain));

        duel.hero.buffModule.Add(duel.enemy, duel.battle.Define(pullAndKnockBack), new SkillChainData(800, default));
        duel.Step(2);

        // Here the pull interrupts the knock back of its own buff and so ends that buff while
        // starting. Neither the stun, the motion nor the buff may stay.
        Assert.Equal((false, true, (0, 0, 0)), (duel.isStunned, CanWalk(duel), duel.buffs));
    }

    [Fact]
    public void Damage_is_shared_for_as_long_as_another_figure_of_the_camp_holds_a_sharing_buff()
    {
        var share = Of(DmgShare);
        var twice = new TestBuff(new TestBuffEffect(DmgShare), new TestBuffEffect(DmgShare)) { interval = 1 };
        var duel = Start(share);
        duel.Give(duel.enemy, share).Give(duel.ally, twice).Give(duel.ally, share).Step();
        var allyBuffs = duel.ally.buffModule.ForeachBuff().ToList();

        // The hero loses 51, half of 101 rounded up: the ally's three sharing effects count as one
        // sharer, and the enemy's buff does not count for this camp.
        Assert.Equal(949, duel.Hurt(101).hp);
        allyBuffs[1].Terminate(checkRelate: false);
        // The ally still holds the buff with two sharing effects, so the loss stays 51. Only when
        // that ends too does the hero bear the full 101, from 898 to 797.
        Assert.Equal(898, duel.Hurt(101).hp);
        allyBuffs[0].Terminate(checkRelate: false);
        Assert.Equal(797, duel.Hurt(101).hp);
        Assert.Equal(746, duel.Give(duel.ally, share).Step().Hurt(101).hp);
    }

    /// <summary>
    /// The hero lies low while stunned, and gets up at the next state that it takes, which ends all its buffs: a
    /// sharing buff ends so while it takes its state. The camp's two other sharers still share.
    /// </summary>
    [Fact]
    public void A_sharing_buff_that_ends_as_it_begins_leaves_the_count_of_sharers_as_it_was()
    {
        var duel = new Duel((battle, hero) => hero with
        {
            skillInfo = [.. hero.skillInfo, battle.Passive(PassiveType.PretendDead, 2000, 500, 300, MONSTER)],
        });
        var third = duel.battle.Add(new());
        var share = Of(DmgShare);
        duel.Step().Give(duel.hero, Of(Standby)).Step().Hurt(1000);
        Assert.Equal(ActionType.PretendDead, duel.hero.actionModule.type);

        duel.Give(duel.hero, share).Step();
        Assert.Equal((0, 0, 0), duel.buffs);
        duel.Give(duel.ally, share).Give(third, share).Step();
        duel.ally.Damage(new(duel.enemy, 100));

        // Both lose 50 of the 100. A count left too high by the hero's short-lived buff would
        // split the damage otherwise, and one left too low would hide a sharer.
        Assert.Equal((350, 950), (duel.ally.hp, third.hp));
    }

    /// <summary>
    /// A script empties the world in the middle of a step; a figure of the old world whose sharing buff ends later in
    /// that step must not cost the next battle its sharing.
    /// </summary>
    [Fact]
    public void A_world_emptied_in_the_middle_of_a_step_shares_damage_again_in_the_next_battle()
    {
        var battle = new TestBattle(hasView: false);
        var share = battle.Define(new TestBuff(new TestBuffEffect(DmgShare)));
        var brief = battle.Define(new TestBuff(new TestBuffEffect(DmgShare)) { time = 2 * TestBattle.STEP });
        var sting = battle.Define(new TestBuff(new TestBuffEffect(DAMAGE, 1)) { time = 0 });
        var first = battle.Add(new());
        var leaving = battle.Add(new());
        var staying = battle.Add(new());
        battle.game.input.AddBuff(leaving.uid, brief);
        battle.game.input.AddBuff(staying.uid, share);
        battle.Step();
        battle.game.input.AddBuff(first.uid, sting);
        // The first figure's sting empties the world before the figure named leaving has its turn,
        // so brief, which lasts two steps, runs out in a world that is already gone. The share on
        // staying does not run out at all, so the reset itself has to drop it from the count.
        first.events.onDamageStart.On(_ => battle.game.Reset());
        battle.Step();

        battle.game.Start();
        var a = battle.Add(new());
        var b = battle.Add(new());
        battle.game.input.AddBuff(a.uid, share);
        battle.game.input.AddBuff(b.uid, share);
        battle.Step();
        a.Damage(new(null, 100));

        Assert.Equal((950, 950), (a.hp, b.hp));
    }

    [Theory]
    [InlineData(Pause)]
    [InlineData(ModelChg)]
    [InlineData(Silenced)]
    public void A_buff_that_ends_with_the_cast_it_interrupts_leaves_nothing_behind(BuffEffectType kind)
    {
        var duel = new Duel(WithNormalAttack);
        var buff = duel.battle.Define(Of(kind, MONSTER));
        // The hero casts this on itself, and buffRely ties the buff to the cast. The buff
        // interrupts the cast and thereby ends itself while it is still starting, so stun, shape
        // and silence must be undone even then. Rage of 0 shows that the hero could cast its super
        // skill afterwards.
        var holder = new TestEffect(SkillEffectType.AddBuff) { hitBuffs = [buff], buffRely = 1 };

        duel.battle.Cast(duel.hero, new TestSkill(holder) { targetType = SkillTargetType.User });
        duel.AddRage(100).Step(3);

        Assert.Equal((0, 0), (BuffsOf(duel.hero), duel.rage));
        Assert.Equal(duel.hero.info.body, duel.hero.body);
        Assert.NotEqual("OnViewStateChg(1, 1)", duel.battle.log.Calls("OnViewStateChg").LastOrDefault());
    }

    [Fact]
    public void A_shape_changed_figure_that_dies_of_its_own_buff_starts_no_passive()
    {
        var duel = new Duel((battle, hero) =>
            hero with { skillInfo = [battle.Passive(PassiveType.FriendProperty, (int)AttrType.Atk, 50, 0)] });

        duel.Give(duel.hero, new(new TestBuffEffect(ModelChg, MONSTER), new TestBuffEffect(DAMAGE, 1000))).Step();

        // Death ends the shape change within the same tick. Giving the hero its own shape back
        // must not start its passive again, so the ally keeps its plain attack of 100.
        Assert.True(duel.hero.isRemoved);
        Assert.Equal(100, duel.ally.GetAttribute(AttrType.Atk));
    }

    /// <summary>
    /// Parameters are counted from 0 in the messages: in 100, 500, 499 parameter 2 is 499 and
    /// parameter 1 is 500.
    /// </summary>
    [Theory]
    [InlineData(RangeDmg, new[] { 50 }, "kind RangeDmg: parameter 1 is missing.")]
    [InlineData(Fear, new[] { 100, 500, 499 }, "kind Fear: parameter 2 is below parameter 1.")]
    public void Unusable_parameters_are_an_error_that_names_them(BuffEffectType kind, int[] param, string message) =>
        Assert.EndsWith(message, Assert.Throws<BattleConfigException>(() => Start(Of(kind, param))).Message);

    private static TestBuff Of(BuffEffectType kind, params int[] param) =>
        new(new TestBuffEffect(kind, param)) { interval = 1 };

    /// <summary>
    /// Runs no step, so the caller has to step before the buff takes effect. The enemy is the
    /// giver, which matters to kinds that use the giver's attack or strike back at it.
    /// </summary>
    private static Duel Start(TestBuff buff)
    {
        var duel = new Duel((_, hero) => hero);
        return duel.Give(duel.hero, buff);
    }

    /// <summary>
    /// Keeps the super skill and adds a normal attack without effects, so the hero acts by itself
    /// but changes nobody's hp.
    /// </summary>
    private static TestFigure WithNormalAttack(TestBattle battle, TestFigure hero) =>
        hero with { skillInfo = [.. hero.skillInfo, battle.NormalAttack(new TestSkill())] };

    /// <summary>The hero's hp after 100 damage from a new enemy of this kind.</summary>
    private static int HurtBy(Duel duel, int type)
    {
        var attacker = duel.battle.Add(new() { camp = 1, type = type, skillInfo = [duel.battle.SuperSkill()] });
        duel.hero.Damage(new(attacker, 100));
        return duel.hp;
    }

    /// <summary>
    /// Takes the oldest entry of the list and throws if the figure holds no buff.
    /// </summary>
    private static FigureUnit? GiverOfBuffOn(FigureUnit figure) => figure.buffModule.ForeachBuff().ToList()[0].caster;
    /// <summary>
    /// Asks whether a motion of common priority could start now, which a stronger one still running
    /// would prevent.
    /// </summary>
    private static bool CanWalk(Duel duel) => duel.hero.motions.CheckPriority(MotionClip.COMMON);
    /// <summary>
    /// In percent; adding a half before the cast rounds to the nearest, so 0.4 reads as 40 despite
    /// float error.
    /// </summary>
    private static int Size(Duel duel) => (int)(duel.hero.sizeRatio * 100 + 0.5f);
    /// <summary>
    /// Measures from the origin, which is the way travelled only because the hero starts there.
    /// </summary>
    private static int Travel(Duel duel) => (int)(Position.Magnitude(duel.hero.pos) + 0.5f);
}
