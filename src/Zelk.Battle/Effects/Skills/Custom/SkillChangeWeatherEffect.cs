namespace Battle.Logic.Unit;

/// <summary>Sets a weather on behalf of the caster's camp.</summary>
internal sealed class SkillChangeWeatherEffect(SkillData skill, SkillEffectRecord config)
    : SkillCustomEffect(skill, config)
{
    protected override bool OnExecute()
    {
        core.weatherModule.Set(unit.camp, config.param);
        return true;
    }
}
