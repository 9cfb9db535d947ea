/*
 * Copies one skill slot of a unit. A null param list becomes empty, which SkillTrigger reads as a
 * threshold of 0.
 */
using System;
using System.Collections.Generic;

namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="IUnitSkill"/>.</summary>
internal sealed class SkillSlot(IUnitSkill source)
{
    public readonly int skillId = source.skillId;
    public readonly SkillSetType type = source.type;
    public readonly SkillTriggerType triggerType = source.triggerType;
    public readonly int[] param = [.. source.param ?? []];
    public readonly bool isDirect = source.isDirect > 0;

    /// <summary>
    /// Keeps the order of the slots; an empty list gives an empty array, not null.
    /// </summary>
    public static SkillSlot[] CopyAll(IReadOnlyList<IUnitSkill> slots) =>
        Array.ConvertAll<IUnitSkill, SkillSlot>([.. slots], slot => new(slot));
}
