using System;

namespace Battle.Logic.Unit;

/// <summary>Chooses, once, how a skill unit flies. Parameter: its main target, or null.</summary>
internal sealed class SkillUnitDecisionAction(SkillUnitActionModule module) : SkillUnitAction(module)
{
    protected override void OnActive(ReadOnlySpan<object?> param)
    {
        if (unit.skill.isDirect || unit.config.type == SkillUnitType.Area)
        {
            Attack();
            return;
        }

        switch (unit.skill.config.appointType, (FigureUnit?)param[0])
        {
            case (SkillAppointType.AppointPos, { } target):
                module.Switch(ActionType.AppointPosToAttack, target.pos);
                break;
            case (SkillAppointType.AppointDirection, { } target):
                module.Switch(ActionType.DoAttack, unit.skill, (target.pos - unit.pos).normalized);
                break;
            case (SkillAppointType.Horizontal, { } target):
                module.Switch(ActionType.DoAttack, unit.skill, new Position(target.pos.x.CompareTo(unit.pos.x), 0));
                break;

            // A bullet with nothing to aim at goes this way too, and is removed at its first step.
            case ( >= SkillAppointType.NoAppoint and <= SkillAppointType.Horizontal, _):
                module.Switch(ActionType.AppointTargetToAttack, param);
                break;
        }
    }
}
