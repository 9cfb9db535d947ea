/*
 * Checks how damage, healing, rage, states and actions change a figure and what the battle reports
 * about it. Tests add figures to a fresh TestBattle, act through the figure, a cast or game.input,
 * and compare fields or the log. Ids are given in order of adding, from 1, and a figure has 1000
 * hp unless told otherwise. Attribute ratios are in thousandths. The log is cleared or filtered by
 * Calls where records of the setup would get in the way.
 */
using System.Linq;
using Battle.Logic.Unit;

namespace Battle.Tests;

public sealed class FigureTests
{
    private readonly TestBattle battle = new();

    /// <summary>
    /// An hp of 0 or a rage of -1 means not given: hp then starts at 1000 and rage at the Rage
    /// attribute. A given hp of 1500 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1000, 50)]
    [InlineData(1500, 7, 1500, 7)]
    public void A_figure_starts_with_the_hp_and_rage_given_or_else_with_its_own(
        int hp, int rage, int expectedHp, int expectedRage)
    {
        var figure = battle.Add(new() { hp = hp, rage = rage, [AttrType.Rage] = 50 });

        Assert.Equal((expectedHp, expectedRage), (figure.hp, figure.rage));
    }

    [Fact]
    public void A_killing_hit_gives_rage_to_both_and_reports_the_kill_before_the_removal()
    {
        var killer = battle.Add(
            new() { hp = 500, skillInfo = [battle.SuperSkill()], [AttrType.HpRecoverByKill] = 250 });
        var victim = battle.Add(
            new() { camp = 1, hp = 200, dmgRage = 2, killRage = 30, skillInfo = [battle.SuperSkill()] });
        battle.log.Clear();

        victim.Damage(new Damage(killer, 250, baseRage: 10, killRage: 5));

        // The victim's rage counts the full 250 damage, 10 + 2 x 25 percent = 60, while the damage
        // reports carry the 200 hp it had. The killer regains 250 of 1000 hp, reaching 750, and
        // gets 30 + 5 rage.
        Assert.Equal(
            [
                "OnRageChg(2, 60, 0)", "Result.OnHpChange(2)", "OnHpChg(2, 0, 1)",
                "Result.OnDamage(0, 1, 200)", "Result.OnInjured(1, 2, 200)",
                "Result.OnHpChange(1)", "OnHpChg(1, 750, 1)", "Result.OnTreat(0, 1, 250)", "OnRageChg(1, 35, 1)",
                "Result.OnKill(1)", "Result.OnFigureRemove(1, 2)", "OnFigureRemove(2)",
            ],
            battle.log);
        Assert.True(battle.game.input.HasDeadMainFigure(1));
    }

    [Fact]
    public void A_figure_whose_hp_may_not_change_only_shows_and_reports_what_happens_to_it()
    {
        var dummy = battle.Add(new() { banHpChg = true });
        battle.log.Clear();

        dummy.Damage(new Damage(null, 3000));
        dummy.Treat(new Treat(dummy, 40));

        // The full 3000 is reported, more than its 1000 hp, with no OnHpChg and no removal.
        Assert.Equal(
            ["OnTipHp(1, -3000, 1)", "Result.OnInjured(0, 1, 3000)", "OnTipHp(1, 40, 1)", "Result.OnTreat(0, 1, 40)"],
            battle.log);
    }

    [Fact]
    public void Only_gains_of_rage_need_a_super_skill_and_take_the_bonus()
    {
        var plain = battle.Add(new() { rage = 50 });
        var hero = battle.Add(new() { rage = 50, skillInfo = [battle.SuperSkill()], [AttrType.RageBonusRatio] = 500 });

        foreach (var figure in battle.figures)
        {
            battle.game.input.AddRage(figure.uid, 20);
            battle.game.input.AddRage(figure.uid, -10);
        }

        // The gain of 20 is lost on plain and becomes 30 for hero; the loss of 10 is the same for
        // both: 50 - 10 and 50 + 30 - 10.
        Assert.Equal((40, 70), (plain.rage, hero.rage));
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(500, 90)]
    [InlineData(333, 79)]
    public void A_hit_gives_rage_for_each_whole_percent_lost_raised_by_the_bonus(int bonus, int expected)
    {
        var figure = battle.Add(
            new() { dmgRage = 2, skillInfo = [battle.SuperSkill()], [AttrType.DmgRageBonusRatio] = bonus });

        figure.Damage(new Damage(null, 255, baseRage: 10));

        // 255 of 1000 hp is 25 whole percent, so 10 + 2 x 25 = 60. A bonus of 333 makes that
        // 79.98, cut to 79.
        Assert.Equal(expected, figure.rage);
    }

    [Fact]
    public void A_camp_is_measured_by_its_valid_figures_only()
    {
        battle.Add(new() { hp = 500, posX = -100 });
        battle.Add(new() { hp = 250, posX = -400 });
        var undying = battle.Add(new() { hp = 100, posX = 900 });
        battle.Add(new() { camp = 1, hp = 100, posX = 500 });
        battle.Step();
        // True from this handler keeps the figure in the battle at 0 hp. If it still counted, the
        // minimum would be 0 and the centre about 133 instead of -250.
        undying.events.onDeadAwake.On(() => true);
        undying.Damage(new Damage(null, 100));

        var input = battle.game.input;
        Assert.Equal((0.25f, -250f), (input.GetMinHpRatio(0), input.GetFigureCenter(0)));
        // Camp 2 has no figures, which gives the largest float as minimum and 0 as centre.
        Assert.Equal((float.MaxValue, 0f), (input.GetMinHpRatio(2), input.GetFigureCenter(2)));
    }

    [Theory]
    [InlineData(500, 500, 750)]
    [InlineData(1, -500, 1)] // Truncation alone would leave it at 0 without a death.
    public void Hp_keeps_its_ratio_when_the_maximum_changes(int hp, int change, int expected)
    {
        var figure = battle.Add(new() { hp = hp });

        figure.attributes.AddOther(AttrType.MaxHp, change, isRatio: false, isTip: false);

        Assert.Equal(expected, figure.hp);
    }

    [Fact]
    public void A_stun_cuts_a_cast_short_and_lasts_until_its_last_holder_lets_go()
    {
        var figure = battle.Add(new());
        battle.Cast(figure, new TestSkill());

        figure.AddState(Flag.STATE_STUN, 7);
        figure.AddState(Flag.STATE_STUN, 8);
        // One of two holders lets go, so the stun goes on. The cast it cut short doesn't count as
        // an attack.
        figure.RemoveState(Flag.STATE_STUN, 7);
        Assert.Equal(ActionType.Lost, figure.actionModule.type);
        Assert.Single(battle.log.Calls("OnFigureSkillRevoke"));
        Assert.Equal(0, figure.actionModule.attackCount);

        figure.RemoveState(Flag.STATE_STUN, 8);
        Assert.Equal(ActionType.Decision, figure.actionModule.type);
    }

    [Fact]
    public void A_cast_that_its_own_start_cuts_short_is_not_shown_as_begun()
    {
        var figure = battle.Add(new());
        // The stun lands while the cast is still being started, so the revoke is reported and the
        // use isn't.
        figure.events.onSkillUse.On(_ => figure.AddState(Flag.STATE_STUN, 7));
        battle.log.Clear();

        battle.Cast(figure, new TestSkill());

        Assert.Equal(["OnFigureSkillRevoke(1)"], battle.log.Calls("OnFigureSkillUse", "OnFigureSkillRevoke"));
    }

    [Fact]
    public void A_stun_that_ends_with_the_cast_it_interrupts_does_not_leave_the_figure_without_an_action()
    {
        var attack = battle.NormalAttack(new() { skillType = SkillData.TYPE_DIRECT });
        var figure = battle.Add(new() { skillInfo = [attack] });
        var rely = new TestEffect(SkillEffectType.AddBuff) { hitBuffs = [battle.Define(new TestBuff())], buffRely = 1 };
        battle.Cast(figure, new TestSkill(rely) { targetType = SkillTargetType.User });
        // The stun ends the cast, the cast takes the buff that relies on it along, and the buff's
        // removal lifts the stun while AddState is still at work.
        figure.events.onBuffRemove.On(_ => figure.RemoveState(Flag.STATE_STUN, 7));

        figure.AddState(Flag.STATE_STUN, 7);
        battle.Step();

        Assert.Equal(ActionType.DoAttack, figure.actionModule.type);
    }

    [Fact]
    public void A_clone_that_left_earlier_in_the_step_is_not_removed_again()
    {
        var master = battle.Add(new());
        var enemy = battle.Add(new() { camp = 1, posX = 100 });
        battle.Cast(master, new TestEffect(SkillEffectType.Clone, 0, 0, 1000, 1000, 0, 0));
        var clone = battle.figures[2];
        master.bounds.Set(-100);
        // Asks for the clone's deletion whenever a figure is removed, be it the clone or its
        // master; the log must still name the clone once.
        battle.output.figureRemoved += (_, _) => battle.game.input.DeleteFigure(clone.uid);

        battle.Cast(enemy, new TestEffect(SkillEffectType.Kill) { targetNum = 2 });

        Assert.Equal(
            ["Result.OnFigureRemove(0, 3)", "Result.OnFigureRemove(0, 1)"], battle.log.Calls("Result.OnFigureRemove"));
    }

    [Fact]
    public void An_attacker_killed_by_reflection_stays_dead_despite_life_steal_and_kill_rewards()
    {
        var attacker = battle.Add(new() { [AttrType.HpRecoverByAtk] = 1000, [AttrType.HpRecoverByKill] = 500 });
        var thorny = battle.Add(new() { camp = 1, hp = 10 });
        // Kills the attacker from within its own hit, so the healing earned by that hit and kill
        // would go to a dead figure.
        thorny.events.onDamage.On(_ => attacker.Damage(new Damage(thorny, 1000)));

        battle.Cast(attacker, new TestEffect(SkillEffectType.Damage, 1000));

        Assert.Empty(battle.figures);
        Assert.Equal(0, attacker.hp);
    }

    [Fact]
    public void A_figure_pretending_to_be_dead_resists_control_pulses_its_buff_and_gets_up_again()
    {
        var figure = battle.Add(new() { [AttrType.MaxHp] = 1001 });
        var near = battle.Add(new() { camp = 1, posX = 120 });
        var far = battle.Add(new() { camp = 1, posX = 121 });
        var egg = battle.Define(new TestFigure());
        var pulse = battle.core.data.GetBuff(battle.Define(new TestBuff()));

        figure.actionModule.Switch(ActionType.PretendDead, new PretendDeadPlan(1, 0.5f, 0.3f, egg, 0.5f, 100, pulse));
        // Half of 1001 is cut to 500, for hp and maximum alike.
        Assert.Equal((500, 500, egg), (figure.hp, figure.maxHp, figure.body.config.id));
        Assert.Null(battle.Give(figure, new TestBuff { tag = Flag.BUFF_CTRL }));
        Assert.True(battle.Give(figure, new TestBuff()) is { isActive: true });

        battle.Run(1);
        // Up again after a second, with 0.3 of 1001 hp cut to 300 and the old maximum and body
        // back.
        Assert.Equal((300, 1001, 0), (figure.hp, figure.maxHp, figure.body.config.id));
        // A pulse every 0.5 s leaves near with two buffs. One unit further out, far gets none, and
        // the buff that the figure took while down is gone.
        Assert.Equal([0, 2, 0], new[] { figure, near, far }.Select(f => f.buffModule.CanDispelCount(BuffType.Buff)));
    }

    [Fact]
    public void The_host_may_take_a_figure_to_0_hp_without_a_death_and_is_ignored_for_an_unknown_one()
    {
        var input = battle.game.input;
        var figure = battle.Add(new() { skillInfo = [battle.SuperSkill()] });

        input.AddRage(figure.uid, 30);
        input.AddHp(figure.uid, -5000);
        input.AddRage(404, 30);
        input.AddHp(404, 1);
        input.AddBuff(404, battle.Define(new TestBuff()));

        // The treat is reported as the 1000 hp really lost, not 5000, and the calls for 404 leave
        // no record.
        Assert.Equal(
            ["OnRageChg(1, 30, 1)", "OnHpChg(1, 0, 1)", "Result.OnTreat(0, 1, -1000)"],
            battle.log.Calls("OnRageChg", "OnHpChg", "Result.OnTreat", "OnBuffAdd", "OnFigureRemove"));
    }
}
