using System;
using System.Collections.Generic;
using System.Linq;
using Battle.Logic.Unit;

namespace Battle.Tests;

/// <summary>
/// The small battle in which every kind is tried. The hero (id 1; 1000 hp, 100 attack) stands at 0, its ally (400 of
/// 1000 hp) at -200 and the enemy (2000 hp, 200 attack) at 100. Nobody acts unless told to.
/// </summary>
internal sealed class Duel
{
    /// <summary>The id of a buff that does nothing for ten seconds.</summary>
    public const int MARK = 1;

    /// <summary>The id of a monster with 300 hp and 30 attack.</summary>
    public const int MONSTER = 2;

    /// <summary>The id of a skill that does nothing.</summary>
    public const int FEINT = 3;

    /// <param name="equip">Gives the hero the passives and extra effects to try.</param>
    public Duel(Func<TestBattle, TestFigure, TestFigure> equip)
    {
        battle.Define(new TestBuff());
        battle.Define(new TestFigure { [AttrType.MaxHp] = 300, [AttrType.Atk] = 30 });
        battle.Define(new TestSkill());
        TestSlot[] rage = [battle.SuperSkill()];
        hero = battle.Add(equip(battle, new() { skillInfo = rage }));
        ally = battle.Add(new() { skillInfo = rage, posX = -200, hp = 400 });
        enemy = battle.Add(new()
        {
            [AttrType.MaxHp] = 2000,
            [AttrType.Atk] = 200,
            camp = 1,
            posX = 100,
            skillInfo = rage,
        });
    }

    public TestBattle battle { get; } = new();
    public FigureUnit hero { get; }
    public FigureUnit ally { get; }
    public FigureUnit enemy { get; }
    public int hp => hero.hp;
    public int rage => hero.rage;
    public bool isStunned => hero.actionModule.type == ActionType.Lost;

    /// <summary>How many buffs the hero, the ally and the enemy carry.</summary>
    public (int, int, int) buffs => (BuffsOf(hero), BuffsOf(ally), BuffsOf(enemy));

    /// <summary>The figures that have joined since the start.</summary>
    public List<FigureUnit> newcomers => [.. battle.figures.Except([hero, ally, enemy])];

    public static int BuffsOf(FigureUnit figure) => figure.buffModule.ForeachBuff().ToList().Count;

    /// <summary>The view's calls of one name so far.</summary>
    public string Calls(string name) => string.Join(" ", battle.log.Calls(name));

    public int Count(string name) => battle.log.Calls(name).Length;

    /// <summary>An attribute of the hero, in the unit in which it is configured.</summary>
    public int Read(AttrType attr) =>
        (int)MathF.Round(hero.GetAttribute(attr) * ((int)attr > Attributes.LAST_PLAIN_CODE ? 1000 : 1));

    public long Draws(Action<Duel> action) => battle.CountDraws(() => action(this));

    public Duel Do(System.Action action)
    {
        action();
        return this;
    }

    public Duel Step(int count = 1) => Do(() => battle.Step(count));
    public Duel Hurt(int value, int flag = Flag.NORMAL) => Do(() => hero.Damage(new(enemy, value, flag: flag)));
    public Duel Heal(int value) => Do(() => hero.Treat(new(ally, value)));
    public Duel HealAlly(int value) => Do(() => ally.Treat(new(hero, value)));
    public Duel SetHp(int value, FigureUnit? figure = null) => Do(() => (figure ?? hero).SetHp(value, Flag.NONE));
    public Duel AddRage(int value) => Do(() => hero.ChangeRage(value, Flag.NONE));
    public Duel Give(FigureUnit target, TestBuff buff) => Do(() => battle.Give(target, buff, enemy));
    public Duel Dispel() => Do(() => hero.buffModule.DispelBuffs(BuffType.Buff));
    public Duel Add(TestFigure figure) => Do(() => battle.Add(figure));

    public Duel Raise(FigureUnit unit, AttrType attr, float by) =>
        Do(() => unit.attributes.AddOther(attr, by, isRatio: false, isTip: false));

    /// <summary>Has the hero execute a figure, which may be itself, past all events of damage.</summary>
    public Duel Kill(FigureUnit victim) => Do(() => victim.DamageDirectly(new(hero, victim.hp)));

    /// <summary>Whether the hero lets a buff of this sort in.</summary>
    public bool Takes(int tag = 0, BuffType type = BuffType.Buff) =>
        battle.Give(hero, new() { tag = tag, buffType = type }, enemy) is not null;

    /// <summary>The hp that a skill hit of the hero's takes, to the nearest ten, as every hit varies by 1%.</summary>
    public int Strike(bool isNormal = false) => Hit(hero, enemy, isNormal);

    /// <summary>The hp that a skill hit of the enemy's takes, to the nearest ten.</summary>
    public int Suffer() => Hit(enemy, hero, isNormal: false);

    private int Hit(FigureUnit attacker, FigureUnit target, bool isNormal)
    {
        var before = target.hp;
        var skill = new TestSkill(new TestEffect(SkillEffectType.Damage, 1000)) { skillType = SkillData.TYPE_DAMAGE };
        attacker.UseSkill(new SkillData(new(skill), isNormal));
        Step();
        return (int)MathF.Round((before - target.hp) / 10f) * 10;
    }
}
