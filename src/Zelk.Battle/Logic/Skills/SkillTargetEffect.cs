namespace Battle.Logic.Unit;

/// <summary>An effect that is applied to each of its targets; by itself it only gives buffs and shows hits.</summary>
internal class SkillTargetEffect(SkillData skill, SkillEffectRecord config) : SkillEffect(skill, config)
{
    public sealed override bool Execute()
    {
        var tookEffect = false;
        foreach (var target in skill.GetTargets(config))
        {
            if (!target.isValid)
                continue;

            skill.OnAttack(target);
            if (!OnExecute(target))
                continue;

            OnBuff(target);
            OnHit(target);
            tookEffect = true;
        }

        tookEffect |= OnBuff(skillTarget: null);
        return OnExecuteEnd() || tookEffect;
    }

    /// <summary>Applies the effect to one target; only after true does that target get buffs and a hit.</summary>
    protected virtual bool OnExecute(FigureUnit target) => true;

    /// <summary>Runs after all targets of one firing.</summary>
    protected virtual bool OnExecuteEnd() => true;
}
