namespace Battle.Logic.Unit;

/// <summary>Faces the target and fires one skill unit at it.</summary>
internal sealed class SkillNormalMediumEffect(SkillData skill, SkillEffectRecord config)
    : SkillMediumEffect(skill, config)
{
    protected override bool OnExecute() => TakeAim() is { } target && OnShoot(config.param, target);
}
