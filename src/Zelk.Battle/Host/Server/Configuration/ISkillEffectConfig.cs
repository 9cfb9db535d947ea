using System.Collections.Generic;

namespace Battle.Server;

/// <summary>The skill of a talent at one level.</summary>
public interface ISkillEffectConfig
{
    int skillId { get; }
    int level { get; }

    /// <summary>The id of the extra effect that it gives.</summary>
    int effectId { get; }

    /// <summary>The professions that receive the effect.</summary>
    IReadOnlyList<int> effectPro { get; }
}
