namespace Battle.Editor;

/// <summary>The sounds of a buff.</summary>
public sealed class BuffEditAudioStepsCtrl : StepList<BattleAudioEditStepItem>;
