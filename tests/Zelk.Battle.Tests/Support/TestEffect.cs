using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>A skill effect that is its own timed step. By default it fires at once, at one target anywhere.</summary>
internal sealed record TestEffect(SkillEffectType effectType, int param = 0, params IReadOnlyList<int> expandParams)
    : SkillEffectData, ISkillEffectStep
{
    public float time { get; init; }
    public IRect damageRange { get; init; } = TestRect.EVERYWHERE;
    public int targetNum { get; init; } = 1;
    public int mustHit { get; init; }
    public IReadOnlyList<int> hitBuffs { get; init; } = [];
    public IReadOnlyList<int> buffs { get; init; } = [];
    public float buffRate { get; init; }
    public int buffRely { get; init; }

    SkillEffectData ISkillEffectStep.effectData => this;
    int SkillEffectData.shake => 0;
    IReadOnlyList<IViewEffect> SkillEffectData.hitEffects => [];
    int SkillEffectData.isStageEffect => 0;
    int SkillEffectData.isBaseOnGround => 0;
}
