namespace Battle.Logic.Unit;

/// <summary>Heals the caster by a share of the damage that the cast has dealt so far.</summary>
internal sealed class SkillDmgCureEffect(SkillData skill, SkillEffectRecord config) : SkillCustomEffect(skill, config)
{
    protected override bool OnExecute()
    {
        if ((int)(config.ratio * skill.damage) is var heal and > 0)
            caster.Treat(new Treat(caster, heal));
        return true;
    }
}
