/*
 * Adds the skill unit's own settings to the camp, place and facing kept by the base class; all
 * stay settable.
 */
namespace Battle;

/// <summary>A plain <see cref="ISkillUnitParam"/>.</summary>
public sealed class SkillUnitParam(
    int camp, float posX, float posY, FaceTo faceTo, bool isTop, bool banReverse, uint targetUid)
    : UnitParam(camp, posX, posY, faceTo), ISkillUnitParam
{
    public bool isTop { get; set; } = isTop;
    public bool banReverse { get; set; } = banReverse;
    public uint targetUid { get; set; } = targetUid;
}
