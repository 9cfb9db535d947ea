namespace Battle.Logic.Unit;

/// <summary>Takes each target's whole hp, past every shield.</summary>
internal sealed class SkillKillEffect(SkillData skill, SkillEffectRecord config) : SkillTargetEffect(skill, config)
{
    protected override bool OnExecute(FigureUnit target)
    {
        target.DamageDirectly(new Damage(caster, target.hp));
        return true;
    }
}
