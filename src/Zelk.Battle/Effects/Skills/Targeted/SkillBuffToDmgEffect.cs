namespace Battle.Logic.Unit;

/// <summary>Dispels each target's positive buffs, then deals it a share of its maximum hp for every one.</summary>
internal sealed class SkillBuffToDmgEffect(SkillData skill, SkillEffectRecord config) : SkillTargetEffect(skill, config)
{
    protected override bool OnExecute(FigureUnit target)
    {
        if (target.buffModule.CanDispelCount(BuffType.Buff) is var count and > 0)
        {
            target.buffModule.DispelBuffs(BuffType.Buff);
            target.Damage(new Damage(caster, (int)(config.ratio * (count * target.maxHp))));
        }
        return true;
    }
}
