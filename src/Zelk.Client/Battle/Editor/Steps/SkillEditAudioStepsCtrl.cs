namespace Battle.Editor;

/// <summary>The sounds of a skill.</summary>
public sealed class SkillEditAudioStepsCtrl : StepList<SkillEditAudioStepItem>;
