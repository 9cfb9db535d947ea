using System.Collections.Generic;

namespace Battle;

/// <summary>A skill together with how it is shown.</summary>
public interface SkillConfig : ISkillConfig
{
    /// <summary>The text key of its name.</summary>
    string? name { get; }
    IReadOnlyList<ISkillAnimStep>? animSteps { get; }
    IReadOnlyList<ISkillAudioStep>? audioSteps { get; }
    IReadOnlyList<ISkillViewEffectStep>? viewEffectSteps { get; }
}
