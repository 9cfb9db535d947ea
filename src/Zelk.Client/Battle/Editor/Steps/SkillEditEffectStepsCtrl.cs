namespace Battle.Editor;

/// <summary>The effects of a skill.</summary>
public sealed class SkillEditEffectStepsCtrl : StepList<SkillEditEffectStepItem>;
