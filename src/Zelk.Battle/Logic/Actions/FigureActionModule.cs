namespace Battle.Logic.Unit;

/// <summary>Drives a figure, and keeps the counters by which it decides what to cast and when.</summary>
internal sealed class FigureActionModule : ActionModule
{
    public FigureActionModule(FigureUnit figureUnit)
    {
        unit = figureUnit;
        AddAction(ActionType.Decision, new FigureDecisionAction(this));
        AddAction(ActionType.ToAttack, new FigureToAttackAction(this));
        AddAction(ActionType.AppointTargetToAttack, new FigureAppointToAttackAction(this));
        AddAction(ActionType.DoAttack, new FigureDoAttackAction(this));
        AddAction(ActionType.PretendDead, new FigurePretendDeadAction(this));
        unit.events.onBuffAwake.On(OnBuffAwake);
    }

    public override FigureUnit unit { get; }

    /// <summary>Attacks finished since the last skill that their count triggered.</summary>
    public int attackCount { get; set; }

    /// <summary>Seconds since the last skill that time triggered.</summary>
    public float skillTimer { get; set; }

    /// <summary>The wait left before the next attack; it runs down at attack speed.</summary>
    public float attackInterval { get; private set; }

    public override void Process(float deltaTime)
    {
        base.Process(deltaTime);
        skillTimer += deltaTime;
        attackInterval -= unit.attackSpeed * deltaTime;
    }

    public override void OnAttackFinish(SkillData skill)
    {
        ResetAttackInternal();
        if (!skill.isCount)
            attackCount++;
        unit.events.onSkillUsed.Execute(skill);
        Switch(ActionType.Decision);
    }

    public void ResetAttackInternal() => attackInterval = unit.GetAttribute(AttrType.AtkInterval);

    /// <summary>A figure cannot be blown away during its super skill.</summary>
    private bool OnBuffAwake(Buff buff) => unit.currentSkill is { isSuper: true } && buff.isBlow;
}
