using System;

namespace Battle.Logic.Unit;

/// <summary>The state machine that drives a unit, and the rules by which it chooses targets.</summary>
internal abstract class ActionModule
{
    private readonly StateMachine stateMachine = new();

    public abstract BaseUnit unit { get; }
    public ActionType type => (ActionType)stateMachine.state;
    public bool isPretendDead => type == ActionType.PretendDead;

    public static bool IsTarget(BaseUnit unit, FigureUnit target, SkillTargetCamp targetCamp, bool exceptSelf) =>
        IsTarget(unit, target, targetCamp == SkillTargetCamp.Self, exceptSelf);

    /// <summary>Whether a unit may aim at a figure as a friend, or as an enemy.</summary>
    public static bool IsTarget(BaseUnit unit, FigureUnit target, bool isSelfCamp, bool exceptSelf)
    {
        if (!target.isValid)
            return false;
        if (target == unit.mainUnit)
            return isSelfCamp && !exceptSelf;
        return isSelfCamp ? target.camp == unit.friendCamp : target.camp != unit.friendCamp && !target.unableSec;
    }

    /// <summary>Ends the current action and starts that of the type, which may be the same one.</summary>
    public void Switch(ActionType type, params ReadOnlySpan<object?> param) =>
        stateMachine.UpdateState((int)type, param);

    public virtual void Process(float deltaTime) => stateMachine.Process(deltaTime);

    /// <summary>A cast has run to its end.</summary>
    public abstract void OnAttackFinish(SkillData skill);

    /// <summary>The order in which a skill of this unit ranks its targets.</summary>
    public TargetOrder GetCompareTo(SkillRecord skill) => new(unit, skill);

    /// <summary>The figure that a skill ranks first, at any distance.</summary>
    public FigureUnit? GetMainTarget(SkillData skill)
    {
        var config = skill.config;
        if (config.targetType == SkillTargetType.User)
            return unit.mainUnit;
        if (config.targetType == SkillTargetType.Random)
            return GetRandomTarget(config.targetCamp, exceptSelf: false);

        var order = GetCompareTo(config);
        FigureUnit? best = null;
        foreach (var figure in unit.module.ForeachFigure())
        {
            if (IsTarget(unit, figure, config.targetCamp, exceptSelf: false))
                best = order.Better(best, figure);
        }
        return best;
    }

    /// <summary>Any figure that may be aimed at; it draws once when there is at least one.</summary>
    public FigureUnit? GetRandomTarget(SkillTargetCamp targetCamp, bool exceptSelf)
    {
        using var candidates = unit.module.BorrowList();
        foreach (var figure in unit.module.ForeachFigure())
        {
            if (IsTarget(unit, figure, targetCamp, exceptSelf))
                candidates.Add(figure);
        }
        return candidates.Count > 0 ? unit.core.TakeRandom(candidates) : null;
    }

    protected void AddAction(ActionType type, Action action) => stateMachine.AddAction((int)type, action);
}
