using System;

namespace Battle.Logic.Unit;

/// <summary>Runs one cast to its end; its first parameter is the skill.</summary>
internal abstract class DoAttackAction(ActionModule module) : Action
{
    protected SkillData skill { get; private set; } = null!;

    protected sealed override void OnActive(ReadOnlySpan<object?> param)
    {
        skill = (SkillData)param[0]!;
        if (skill.config.rageAdd != 0)
            module.unit.mainUnit.ChangeRage(skill.config.rageAdd, Flag.NONE);
        var context = OnAttackActive(param.Length > 1 ? param[1] : null);
        skill.OnActive(module.unit, context);
    }

    protected override void OnProcess(float deltaTime)
    {
        if (skill.Process(deltaTime))
            module.OnAttackFinish(skill);
    }

    protected override void OnEnd() => skill.OnEnd();

    /// <summary>Prepares the unit for the cast, and answers the context in which it runs.</summary>
    /// <param name="aim">The second parameter of the action, if it was given one.</param>
    protected abstract SkillContext OnAttackActive(object? aim);
}
