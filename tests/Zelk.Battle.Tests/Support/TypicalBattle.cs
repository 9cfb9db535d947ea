/*
 * Sets up a full battle from a seed and either plays it to its end or measures what its quiet
 * steps allocate. The constructor defines the team's skills and buffs in the battle's own tables,
 * places the figures alternately on the two sides and gives each side two cards that play
 * themselves. After that the caller steps the battle until isOver holds. MeasureQuietSteps runs
 * two such battles from one seed side by side, one to be measured and one to be watched.
 */
using System;
using Battle.Logic.Unit;
using static Battle.SkillEffectType;

namespace Battle.Tests;

/// <summary>A battle as the game fights them, for measuring: five kinds of hero a side, and cards on both.</summary>
internal sealed class TypicalBattle
{
    private const int TEAM = 5;
    /// <summary>
    /// 90 seconds at 16 steps a second, as TestBattle.STEP is 1/16 of a second.
    /// </summary>
    private const int STEP_LIMIT = 90 * 16;

    /// <summary>
    /// A step in which one of these is logged is not quiet. Damage and treatment are logged as
    /// OnHit as well, by the handlers in MeasureQuietSteps.
    /// </summary>
    private static readonly string[] BUSY_CALLS =
        ["OnFigureSkillUse", "OnSkillUnitSkillUse", "OnHit", "OnDodge", "OnBuffAdd", "OnSkillUnitCreate"];

    /// <param name="isEndless">Nobody loses hp, so that the number of figures stays as it is.</param>
    public TypicalBattle(int seed, int figures = 2 * TEAM, bool isEndless = false, bool hasView = false)
    {
        battle = new TestBattle(seed: seed, hasView: hasView);
        var team = NewTeam();
        for (var i = 0; i < figures; i++)
        {
            // Even indices go to camp 0 and odd ones to camp 1: figure 5 is in camp 1 with rank 2,
            // and stands at x = 500, y = 10.
            var (camp, rank) = (i % 2, i / 2);
            // Ranks from TEAM up reuse the heroes and their x, with another y. The copy is shallow
            // and shares the attribute dictionary, so an attribute set here would change every
            // copy of that hero.
            battle.Add(team[rank % TEAM] with
            {
                camp = camp,
                posX = (camp == 0 ? -1 : 1) * (300 + 100 * (rank % TEAM)),
                posY = rank * 130 % 500 - 250,
                banHpChg = isEndless,
            });
        }
        AddCards(camp: 0);
        AddCards(camp: 1);
    }

    public TestBattle battle { get; }

    /// <summary>
    /// Needs a figure on both sides to begin with: with fewer than two figures the battle is over
    /// before its first step.
    /// </summary>
    public bool isOver =>
        battle.game.frame >= STEP_LIMIT || battle.output.FiguresOf(0) == 0 || battle.output.FiguresOf(1) == 0;

    /// <summary>What a battle allocates in all the steps in which nothing is cast, hit, healed or spawned.</summary>
    public static (int steps, long bytes) MeasureQuietSteps(int seed)
    {
        // A twin with a view tells which steps those are.
        var (measured, twin) = (new TypicalBattle(seed), new TypicalBattle(seed, hasView: true).battle);
        foreach (var figure in twin.figures)
        {
            // The argument is dropped, since only the fact that something happened in this step
            // matters.
            figure.events.onDamageStart.On(_ => twin.log.Write("OnHit"));
            figure.events.onTreat.On(_ => twin.log.Write("OnHit"));
        }

        var (steps, bytes) = (0, 0L);
        while (!measured.isOver)
        {
            // Figures and buffs come to life in the step after their arrival, which is still part of their spawning.
            var isSpawning = twin.log.Calls("OnFigureCreate", "OnBuffAdd") is not [];
            // Cleared only after isSpawning has been read, so that the log then holds the calls of
            // the coming step alone.
            twin.log.Clear();
            twin.Step();
            // The twin has already stepped, so its logging stays out of the count. The counter
            // covers this thread only, and nothing but the measured step may come between the two
            // readings.
            var before = GC.GetAllocatedBytesForCurrentThread();
            measured.battle.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!isSpawning && twin.log.Calls(BUSY_CALLS) is [])
                (steps, bytes) = (steps + 1, bytes + allocated);
        }
        return (steps, bytes);
    }

    /// <summary>Plays to the end, and answers how many steps that took.</summary>
    public long Play()
    {
        while (!isOver)
            battle.Step();
        return battle.game.frame;
    }

    private static TestEffect Hit(int strength, int targets = 1) =>
        new(SkillEffectType.Damage, strength) { targetNum = targets, time = 0.3f };

    /// <summary>
    /// The skill lasts 0.7 seconds, which leaves room for a Hit at 0.3. The default range spans the
    /// whole field.
    /// </summary>
    private static TestSkill Skill(TestEffect effect, float range = 5000) =>
        new(effect) { skillType = SkillData.TYPE_DAMAGE, atkRange = TestRect.Around(range), skillTime = 0.7f };

    private TestFigure[] NewTeam()
    {
        // Buffs come first because their ids go into the skills, passives and extra effects below.
        var shield = Buff(5, BuffEffectType.DamageOffset, 1, 100);
        var burn = Buff(4, BuffEffectType.RatioDamage, 200, 1);
        var stun = Buff(1, BuffEffectType.Standby);
        var haste = Buff(4, BuffEffectType.AttrChg, 300, (int)AttrType.AtkSpd);
        var knockBack = Buff(0.5f, BuffEffectType.HitBackFly, 120, 300, 60, 300);
        var sword = Skill(Hit(1000), range: 120);
        // Defined from the inside out: the skill that hits gets an id, the skill unit refers to
        // it, and the arrow's effect carries the id of the unit.
        var arrow = Skill(new(Medium, battle.Define(new TestSkillUnit(battle.Define(new TestSkill(Hit(1000)))))), 600);
        var heal = Skill(new(Cure, 2000) { targetNum = 3, hitBuffs = [haste] }) with
        {
            targetCamp = SkillTargetCamp.Self,
            targetType = SkillTargetType.LowHpRate,
        };
        // The index is the hero's rank, so the two with swords, which reach 120, stand nearest the
        // middle, and the three with arrows, which reach 600, stand behind them.
        return
        [
            Hero(sword, Hit(1200, 3) with { hitBuffs = [stun] },
                battle.Passive(PassiveType.RateDmgOffsetBuff, 200, shield),
                new(ExtraEffectType.ReturnDamage, 300, 200)),
            Hero(sword, Hit(2000, 2) with { hitBuffs = [knockBack] },
                battle.Passive(PassiveType.AtkAndAtkSpdByHp, 500, 300), new(ExtraEffectType.AtkCountCrit, 4)),
            Hero(arrow, Hit(3000),
                battle.Passive(PassiveType.CritRateIncrease, 50), new(ExtraEffectType.LowHpDmgBonus, 400, 300)),
            Hero(arrow, Hit(900, TEAM) with { hitBuffs = [burn] },
                battle.Passive(PassiveType.DamageBonus, 900, 1200), new(ExtraEffectType.NormalDmgAtkBuff, 200, burn)),
            Hero(arrow, heal,
                battle.Passive(PassiveType.HpRecover, 3000, 20), new(ExtraEffectType.AddBuffOnTreat, shield)),
        ];
    }

    /// <summary>
    /// Answers the buff's id, not the buff. The interval of 1 replaces the default of 1000, with
    /// which a buff would tick only once.
    /// </summary>
    private int Buff(float time, BuffEffectType kind, params int[] param) =>
        battle.Define(new TestBuff(new TestBuffEffect(kind, param)) { time = time, interval = 1 });

    private TestFigure Hero(TestSkill attack, TestEffect super, TestSlot passive, TestExtraEffect extra) =>
        Hero(attack, Skill(super), passive, extra);

    /// <summary>
    /// The attack is copied before it is defined, so heroes that share a sword or an arrow each get
    /// their own record, and the shared one stays unchanged.
    /// </summary>
    private TestFigure Hero(TestSkill attack, TestSkill super, TestSlot passive, TestExtraEffect extra) => new()
    {
        [AttrType.MaxHp] = 3000,
        [AttrType.Def] = 20,
        [AttrType.CritRate] = 150,
        [AttrType.DodgeRate] = 50,
        [AttrType.AtkInterval] = 500,
        dmgRage = 1,
        skillInfo = [battle.NormalAttack(attack with { rageAdd = 15 }), battle.SuperSkill(super), passive],
        extraEffects = [extra],
    };

    private void AddCards(int camp)
    {
        // Each call defines its own buffs and skills, so the two camps share no records. Poison
        // keeps the default target, the enemy, while ward is turned to its own camp.
        var poison = Skill(new(AddBuff) { targetNum = 3, hitBuffs = [Buff(5, BuffEffectType.Damage, 30)] });
        var ward = Skill(new(AddBuff) { targetNum = 2, hitBuffs = [Buff(5, BuffEffectType.Treat, 40)] }) with
        {
            targetCamp = SkillTargetCamp.Self,
        };
        battle.AddCards(camp, new() { isAuto = true }, Card(1, poison), Card(2, ward));
    }

    /// <summary>
    /// At the default of one mana every two seconds, a cost of 2 takes four seconds to regain.
    /// </summary>
    private TestCard Card(int id, TestSkill skill) =>
        new(id, new TestSkillUnit(battle.Define(skill)) { type = SkillUnitType.Area }) { mpCost = 2, cooldown = 6 };
}
