namespace Battle;

/// <summary>An animation that the caster starts.</summary>
public interface ISkillAnimStep : ITimedStep
{
    string animName { get; }

    /// <summary>Above 0: it loops.</summary>
    int loop { get; }
}
