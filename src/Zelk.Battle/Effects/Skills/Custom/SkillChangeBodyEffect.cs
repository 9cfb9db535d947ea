namespace Battle.Logic.Unit;

/// <summary>Gives the caster the body of a monster kind.</summary>
internal sealed class SkillChangeBodyEffect(SkillData skill, SkillEffectRecord config)
    : SkillCustomEffect(skill, config)
{
    protected override bool OnExecute()
    {
        caster.ChangeBody(unit.module.GetBody(config.param));
        return true;
    }
}
