using System.Collections.Generic;

namespace Battle;

/// <summary>One skill slot of a figure.</summary>
public interface IUnitSkill
{
    /// <summary>A skill id, or a passive id in a passive slot.</summary>
    int skillId { get; }

    SkillSetType type { get; }
    SkillTriggerType triggerType { get; }

    /// <summary>[value] or [first, min, max]; a negative first value is drawn from the range.</summary>
    IReadOnlyList<int> param { get; }

    /// <summary>Above 0: the triggered skill is cast without approaching a target.</summary>
    int isDirect { get; }
}
