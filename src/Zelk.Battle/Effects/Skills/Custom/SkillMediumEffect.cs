/*
 * Looks up a skill unit and the skill it carries, then adds it to the module with its own
 * SkillData and a context made from this cast's. Subclasses choose the id and the target.
 */
namespace Battle.Logic.Unit;

/// <summary>An effect that fires skill units.</summary>
internal abstract class SkillMediumEffect(SkillData skill, SkillEffectRecord config) : SkillCustomEffect(skill, config)
{
    /// <summary>Fires one skill unit at a target; false when it or its skill is not configured.</summary>
    protected bool OnShoot(int id, FigureUnit target)
    {
        if (core.data.FindSkillUnit(id) is not { } medium || core.data.FindSkill(medium.skillId) is not { } carried)
            return false;

        unit.module.AddSkillUnit(
            caster, medium, new SkillData(carried, skill.isNormal), new SkillContext(skill.context),
            unit.sizeRatio, unit.faceTo, GetSpawnPoint(medium, target), target);
        return true;
    }

    /// <summary>
    /// Screen-centred units use their raw offsets, areas start from the target, and others from the
    /// firing unit, mirrored by its facing. In the last two cases size scales the offsets, so size
    /// 1.5 turns an offset of 40 into 60.
    /// </summary>
    private Position GetSpawnPoint(SkillUnitRecord medium, FigureUnit target)
    {
        if (medium.baseScreenCenter)
            return new Position(medium.offsetX, medium.offsetY);

        var size = unit.sizeRatio;
        return medium.type == SkillUnitType.Area
            ? target.pos + new Position(size * medium.offsetX, 0, size * medium.offsetY)
            : unit.pos + new Position(size * (int)unit.faceTo * medium.offsetX, 0, size * medium.offsetY);
    }
}
