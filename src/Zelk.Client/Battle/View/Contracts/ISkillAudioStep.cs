using System.Collections.Generic;

namespace Battle;

/// <summary>Sounds of a skill that start together.</summary>
public interface ISkillAudioStep : ITimedStep
{
    IReadOnlyList<string>? audio { get; }
}
