/*
 * Starts a skill unit's flight along the aim, if that is a direction, then reports the cast to the
 * view; the end of the cast takes the motion off again and reports that too.
 */
namespace Battle.Logic.Unit;

/// <summary>Runs a skill unit's cast. Parameters: the skill and, optionally, a direction to fly along.</summary>
internal sealed class SkillUnitDoAttackAction(SkillUnitActionModule module) : DoAttackAction(module)
{
    private readonly SkillUnit unit = module.unit;
    private DirectionMotion? motion;

    protected override SkillContext OnAttackActive(object? aim)
    {
        if (aim is Position direction)
        {
            // An x of 0, as when flying straight up, faces left.
            unit.faceTo = direction.x > 0 ? FaceTo.Right : FaceTo.Left;
            motion = new DirectionMotion(unit, MotionClip.COMMON);
            motion.Init(unit.speed, direction.x, direction.y);
            unit.motions.Apply(motion);
        }

        unit.core.viewOutput?.OnSkillUnitSkillUse(unit.uid, skill.config.id);
        return unit.skillContext;
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        unit.motions.Remove(motion);
        unit.core.viewOutput?.OnSkillUnitSkillRevoke(unit.uid);
    }
}
