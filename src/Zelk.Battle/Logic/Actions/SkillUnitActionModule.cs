namespace Battle.Logic.Unit;

/// <summary>Drives a skill unit, and removes it when its skill is over or its figure is gone.</summary>
internal sealed class SkillUnitActionModule : ActionModule
{
    public SkillUnitActionModule(SkillUnit skillUnit)
    {
        unit = skillUnit;
        AddAction(ActionType.Decision, new SkillUnitDecisionAction(this));
        AddAction(ActionType.AppointTargetToAttack, new SkillUnitAppointTargetToAttackAction(this));
        AddAction(ActionType.AppointPosToAttack, new SkillUnitAppointPosToAttackAction(this));
        AddAction(ActionType.DoAttack, new SkillUnitDoAttackAction(this));
    }

    public override SkillUnit unit { get; }

    public override void Process(float deltaTime)
    {
        if (unit.mainUnit.isValid)
            base.Process(deltaTime);
        else
            unit.Remove();
    }

    public override void OnAttackFinish(SkillData skill) => unit.Remove();
}
