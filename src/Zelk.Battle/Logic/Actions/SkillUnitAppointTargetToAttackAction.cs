/*
 * Steers a skill unit at one figure. Each step checks first that the figure still counts as a
 * target, then turns the unit, and then either attacks or starts the motion, which is applied once
 * and not renewed.
 */
using System;

namespace Battle.Logic.Unit;

/// <summary>Flies at a figure until inside it, or vanishes on losing it. Parameter: the figure, or null.</summary>
internal sealed class SkillUnitAppointTargetToAttackAction(SkillUnitActionModule module) : SkillUnitAction(module)
{
    private FigureUnit? target;
    private SkillUnitTargetMotion? motion;

    /// <summary>
    /// Clears the motion too, because OnProcess starts one only while this is null.
    /// </summary>
    protected override void OnActive(ReadOnlySpan<object?> param) => (target, motion) = ((FigureUnit?)param[0], null);

    protected override void OnProcess(float deltaTime)
    {
        if (target is null || !ActionModule.IsTarget(unit, target, unit.skill.config.targetCamp, exceptSelf: true))
        {
            unit.Remove();
            return;
        }

        unit.FaceToTarget(target.bounds.x);
        if (target.bounds.rect.Inside(unit.bounds.x, unit.bounds.y))
            Attack();
        else if (motion is null)
        {
            motion = new SkillUnitTargetMotion(unit);
            motion.Init(target);
            unit.motions.Apply(motion);
        }
    }

    protected override void OnEnd() => unit.motions.Remove(motion);
}
