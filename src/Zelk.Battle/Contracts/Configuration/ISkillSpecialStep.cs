namespace Battle;

/// <summary>A step of a skill that repeats until enough shots have counted.</summary>
public interface ISkillSpecialStep
{
    /// <summary>Seconds to the first shot.</summary>
    float time { get; }

    /// <summary>The shots after which the cast ends.</summary>
    int targetNum { get; }

    float interval { get; }
    SkillEffectData? effectData { get; }
}
