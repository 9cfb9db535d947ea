namespace Battle.Logic.Unit;

/// <summary>A step that fires once, at a given second of the cast.</summary>
internal sealed class SkillEffectStep(SkillData skill, SkillRecord.Step config)
    : SkillEffectBaseStep(skill, config.effectData)
{
    public float time { get; } = config.time;
}
