using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>The work of one step of a skill, with what all kinds share: giving buffs and reporting hits.</summary>
internal abstract class SkillEffect(SkillData skill, SkillEffectRecord config)
{
    // The buffs that end with the cast.
    private List<Buff>? relyBuffs;

    protected SkillData skill { get; } = skill;
    protected SkillEffectRecord config { get; } = config;
    protected Parameters expandParams => config.expandParams;
    protected Core core => unit.core;

    /// <summary>The unit that casts: a figure or a skill unit.</summary>
    protected BaseUnit unit => skill.unit;

    /// <summary>The figure on whose account the cast runs.</summary>
    protected FigureUnit caster => unit.mainUnit;

    /// <summary>The cast starts.</summary>
    public void Active()
    {
        relyBuffs?.Clear();
        OnActive();
    }

    /// <summary>The step fires; true when it did something, which counts as a shot of a special step.</summary>
    public abstract bool Execute();

    /// <summary>The cast ends.</summary>
    public void End()
    {
        if (relyBuffs is not null)
            Buff.TerminateAll(relyBuffs);
        OnEnd();
    }

    protected virtual void OnActive() { }
    protected virtual void OnEnd() { }

    /// <summary>Rolls for the chance buffs, and gives those meant for a target or, without one, all others.</summary>
    protected bool OnBuff(FigureUnit? skillTarget)
    {
        if (config.buffRate <= 0 || config.buffs.Length == 0 || (config.buffRate < 1 && !core.Roll(config.buffRate)))
            return false;

        var gaveAny = false;
        foreach (var id in config.buffs)
        {
            if (core.data.GetBuff(id) is not { } buff)
                continue;

            using var receivers = unit.module.BorrowList();
            GetBuffTargets(buff, skillTarget, receivers);
            foreach (var receiver in receivers)
                AddBuff(receiver, buff);
            gaveAny |= receivers.Count > 0;
        }
        return gaveAny;
    }

    protected void OnHit(FigureUnit target)
    {
        foreach (var id in config.hitBuffs)
            AddBuff(target, core.data.GetBuff(id));
        core.viewOutput?.OnHit(target.uid, skill.config.id, config.index);
    }

    private void GetBuffTargets(BuffRecord buff, FigureUnit? skillTarget, List<FigureUnit> receivers)
    {
        if ((skillTarget is not null) != (buff.target == BuffTargetType.SkillTarget))
            return;

        if (buff.target is BuffTargetType.SkillTarget or BuffTargetType.UserTarget)
        {
            receivers.Add(skillTarget ?? caster);
            return;
        }

        foreach (var figure in unit.module.ForeachFigure())
        {
            if (!ActionModule.IsTarget(unit, figure, buff.target == BuffTargetType.SelfCamp, exceptSelf: false))
                continue;

            receivers.Add(figure);
            if (receivers.Count >= buff.num)
                return;
        }
    }

    private void AddBuff(FigureUnit target, BuffRecord? buffConfig)
    {
        if (target.buffModule.Add(caster, buffConfig) is { } buff && config.buffRely)
            (relyBuffs ??= []).Add(buff);
    }
}
