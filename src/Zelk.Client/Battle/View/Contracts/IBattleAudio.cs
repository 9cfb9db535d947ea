namespace Battle;

/// <summary>A sound of a buff.</summary>
public interface IBattleAudio : ITimedStep
{
    string audio { get; }
}
