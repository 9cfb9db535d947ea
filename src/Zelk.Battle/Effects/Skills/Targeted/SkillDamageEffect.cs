/*
 * Takes each target through dodge, execution or a normal strike, then through the follow-ups of a
 * hit. Strike works out the value and hands it to the target, whose handlers may still change it,
 * so OnExecute reads damage.value back before it goes on. OnDamaged then raises the hit events and
 * steals life, and RollBlow may add the blow buff to a survivor. Random numbers are drawn only
 * where a check needs one, so adding, dropping or moving a draw shifts all later ones.
 */
using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>Deals skill damage. The order of its events, draws and float operations binds recorded battles.</summary>
internal class SkillDamageEffect(SkillData skill, SkillEffectRecord config) : SkillTargetEffect(skill, config)
{
    // Positions in the further parameters; a list that is too short for one lacks that feature.
    private const int BONUS_PER_PERCENT_LOST = 0;
    private const int KILL_RAGE = 1;
    private const int BONUS_PER_RAGE = 2;
    private const int RAGE_LOSS = 3;
    private const int LIFE_STEAL = 4;
    private const int OWN_HP_DAMAGE = 5;
    /// <summary>
    /// Read only while OWN_HP_DAMAGE is on.
    /// </summary>
    private const int USES_CURRENT_HP = 6;
    private const int CRIT_DEFENSE_IGNORED = 7;

    private const float MIN_SPREAD = 0.99f;
    private const float MAX_SPREAD = 1.01f;

    // The base rage rides only on the first hit of a cast that deals damage.
    private bool isFirst;

    protected override void OnActive() => isFirst = true;

    protected override bool OnExecute(FigureUnit target)
    {
        // A handler that answers true ends the hit before any draw, and without a dodge notice.
        if (target.events.onSkillDamageAwake.Execute())
            return false;

        // A skill that must hit skips RollHit and so draws nothing.
        if (!config.mustHit && !RollHit(target))
        {
            target.events.onSkillDodge.Execute();
            core.viewOutput?.OnDodge(target.uid);
            return false;
        }

        var baseRage = isFirst ? core.param.baseRage.GetValueOrDefault(target.body.config.profession) : 0;
        var damage = new Damage(caster, value: 0, baseRage, expandParams.Optional(KILL_RAGE));
        var start = new SkillDamageStartEvent(caster);
        target.events.onSkillDamageStart.Execute(start);

        var isCrit = false;
        // Below the deadline set by the start event the target loses exactly the hp it has left,
        // with no crit roll and no Strike: at a deadline of 0.15, a figure with 120 of 1000 hp
        // takes 120.
        if (target.hpRatio < start.deadline)
        {
            damage.value = target.hp;
            target.DamageDirectly(damage);
        }
        else
        {
            // A crit given by the context skips RollCrit, and with it the crit event and the draw.
            isCrit = skill.context.isCrit || RollCrit(target);
            Strike(target, damage, isCrit, start.bonus);
        }

        // A veto that leaves the value as it was still counts as a hit from here on.
        if (damage.value <= 0)
            return false;

        OnDamaged(target, damage.value, isCrit);
        // The dead get no blow, and no number is drawn for them.
        if (target.isDead)
            return false;

        RollBlow(target, damage.value);
        return true;
    }

    /// <summary>Attack against defence: the share that gets through grows as attack outgrows defence.</summary>
    private static float GetBattleDamage(float atk, float ratio, float def, float ignored, float reduce, float bonus)
    {
        // For a positive defence the formula equals raw * raw / (raw + 2 * defence): raw 1000
        // against 500 gives 500, and raw 3000 gives 2250. Ignoring all of the defence lets raw
        // through whole, and also keeps the division away from zero.
        var defense = (1 - ignored) * def;
        var raw = atk * ratio;
        var damage = defense > 0 ? raw * (1 - 1 / (raw / (defense + defense) + 1)) : raw;
        return (bonus + 1 - reduce) * damage;
    }

    private bool RollHit(FigureUnit target)
    {
        // Hit rate 0.95 against dodge rate 0.2 leaves 0.75. A chance of 1 or more hits, and one of
        // 0 or less misses, both without a draw.
        var chance = caster.GetAttribute(AttrType.HitRate, target) - target.GetAttribute(AttrType.DodgeRate);
        return chance >= 1 || (chance > 0 && core.Roll(chance));
    }

    private bool RollCrit(FigureUnit target)
    {
        var crit = new SkillCritStartEvent(target, caster.GetAttribute(AttrType.CritRate, target));
        caster.events.onSkillCritStart.Execute(crit);
        // The rate is read back from the event, since handlers may have changed it.
        return crit.critRate > 0 && core.Roll(crit.critRate);
    }

    private void Strike(FigureUnit target, Damage damage, bool isCrit, float maxHpBonus)
    {
        // Both maximum hp parts are added after the bonuses, so crit, spread and reductions leave
        // them untouched.
        var value = CalculateDmgBonus(GetBattleDamage(target, isCrit), target, isCrit);
        value += caster.GetAttribute(AttrType.MaxHpDamage, target) * caster.maxHp;
        // The strike goes out with at least 1, however strong the reductions.
        damage.value = (int)MathF.Max(1, value + maxHpBonus * target.maxHp);
        if (isCrit)
            damage.flag |= Flag.DAMAGE_CRIT;

        // Comes after the value is worked out, so the bonus per rage counts the rage from before
        // this loss: a ratio of 0.5 takes 250 from 500.
        if (expandParams.Has(RAGE_LOSS) && target.hasSuperSkill)
            target.ChangeRage((int)(expandParams.Ratio(RAGE_LOSS) * -target.rage), Flag.NORMAL);
        target.Damage(damage);
    }

    private float GetBattleDamage(FigureUnit target, bool isCrit)
    {
        var reduce = target.GetAttribute(AttrType.DmgReduceRate);
        if (core.param.isPVP)
            reduce += target.GetAttribute(AttrType.PVPDmgReduceRatio);

        // A handler that answers true makes the target count as having no defence for this hit.
        var def = caster.events.onTargetDefenseAwake.Execute() ? 0 : target.GetAttribute(AttrType.Def);
        var atk = caster.GetAttribute(AttrType.Atk, target);
        var ignored = caster.GetAttribute(AttrType.UntiDefRatio, target);
        if (isCrit)
            ignored += expandParams.OptionalRatio(CRIT_DEFENSE_IGNORED);
        return GetBattleDamage(atk, config.ratio, def, ignored, reduce, caster.GetDmgBonusRatio(target));
    }

    private float CalculateDmgBonus(float damage, FigureUnit target, bool isCrit)
    {
        // Whole percents only: an hp ratio of 0.25 counts as 75 lost. At 0.02 per percent that
        // adds 1.5, and 0.001 per rage at 500 rage adds 0.5, so the damage is tripled.
        var percentLost = (int)((1 - target.hpRatio) * 100);
        var lossBonus = expandParams.OptionalRatio(BONUS_PER_PERCENT_LOST) * percentLost;
        damage *= lossBonus + expandParams.OptionalRatio(BONUS_PER_RAGE) * target.rage + 1;
        // The caster's own hp share joins after that multiplier, but still before spread and crit.
        if (expandParams.IsOn(OWN_HP_DAMAGE))
        {
            var ownHp = expandParams.IsOn(USES_CURRENT_HP) ? caster.hp : caster.maxHp;
            damage += (int)(expandParams.Ratio(OWN_HP_DAMAGE) * ownHp);
        }

        var ratio = core.RandomFloat(MIN_SPREAD, MAX_SPREAD);
        if (isCrit)
        {
            var critBonus = caster.GetAttribute(AttrType.CritDmg, target) + skill.context.critBonus;
            // The crit bonus is added to the multiplied spread, not multiplied with it: spread 1,
            // base 1.5 and bonus 0.5 give 2.
            ratio = ratio * core.param.baseCritDmgBonus + critBonus;
        }

        var bonus = new SkillDamageBonusEvent(target, ratio, isCrit);
        caster.events.onSkillDamageBonus.Execute(bonus);
        // Reductions are subtracted from the ratio, so 0.5 off a ratio of 2 leaves 1.5; the flat
        // bonus value is added last and escapes them.
        var reduction = new SkillDamageReduceEvent();
        target.events.onSkillDamageReduce.Execute(reduction);
        return damage * (bonus.ratio - reduction.ratio) + bonus.value;
    }

    private void OnDamaged(FigureUnit target, int value, bool isCrit)
    {
        // Cleared only by a hit that dealt damage, so a dodge leaves the base rage for the next
        // target.
        isFirst = false;
        caster.events.onSkillDamage.Execute(new SkillDamageEvent(skill, target, isCrit));
        target.events.onSkillBeDamaged.Execute(new SkillBeDamagedEvent(caster, isCrit));

        // The skill's own parameter replaces the caster's attribute; the two are not added up.
        var lifeSteal = expandParams.Has(LIFE_STEAL)
            ? expandParams.Ratio(LIFE_STEAL)
            : caster.GetAttribute(AttrType.HpRecoverByAtk, target);
        // Any life steal above 0 heals at least 1 hp.
        if (lifeSteal > 0)
            caster.TreatDirectly(new Treat(caster, Math.Max(1, (int)(lifeSteal * value))));
        skill.OnDamage(value);
    }

    // A figure in its super skill refuses the blow, but the roll is drawn for it all the same.
    private void RollBlow(FigureUnit target, int value)
    {
        // The draw comes last, made only when the hit's share of maximum hp reaches the target's
        // threshold: 200 of 1000 is 0.2. A target in the middle of an ordinary skill is left out
        // before that.
        if (core.param.blowBuff is { } blow && target.currentSkill is null or { isSuper: true }
            && (float)value / target.maxHp >= target.GetAttribute(AttrType.BlowHpRatio)
            && core.RandomFloat() < core.param.blowRate)
            target.buffModule.Add(caster: null, blow);
    }
}
