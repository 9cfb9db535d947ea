namespace Battle;

/// <summary>A step of a skill that fires once, at a given second of the cast.</summary>
public interface ISkillEffectStep
{
    float time { get; }
    SkillEffectData effectData { get; }
}
