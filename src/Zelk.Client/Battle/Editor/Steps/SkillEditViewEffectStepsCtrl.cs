namespace Battle.Editor;

/// <summary>The view effects of a skill.</summary>
public sealed class SkillEditViewEffectStepsCtrl : StepList<SkillEditViewEffectStepItem>;
