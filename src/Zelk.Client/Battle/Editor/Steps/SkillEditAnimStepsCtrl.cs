namespace Battle.Editor;

/// <summary>The animations of a skill.</summary>
public sealed class SkillEditAnimStepsCtrl : StepList<SkillEditAnimStepItem>;
