/*
 * Refers to its skill by table id, so the skill must be defined first.
 */
using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>A skill slot.</summary>
internal sealed record TestSlot(
    int skillId, SkillSetType type, SkillTriggerType triggerType, params IReadOnlyList<int> param) : IUnitSkill
{
    public int isDirect { get; init; }
}
