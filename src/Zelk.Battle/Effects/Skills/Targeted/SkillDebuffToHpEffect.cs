namespace Battle.Logic.Unit;

/// <summary>Dispels each target's debuffs, then heals it by a share of its maximum hp for every one.</summary>
internal sealed class SkillDebuffToHpEffect(SkillData skill, SkillEffectRecord config)
    : SkillTargetEffect(skill, config)
{
    protected override bool OnExecute(FigureUnit target)
    {
        if (target.buffModule.CanDispelCount(BuffType.Debuff) is var count and > 0)
        {
            target.buffModule.DispelBuffs(BuffType.Debuff);
            target.TreatDirectly(new Treat(caster, (int)(config.ratio * (count * target.maxHp))));
        }
        return true;
    }
}
