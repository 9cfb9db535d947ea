namespace Battle.Tests;

/// <summary>The repeating step of a skill.</summary>
internal sealed record TestSpecialStep(SkillEffectData effectData, float time, float interval, int targetNum)
    : ISkillSpecialStep;
