namespace Battle.Logic.Unit;

/// <summary>Runs a figure's cast at its attack speed. Parameters: the skill and, optionally, its target.</summary>
internal sealed class FigureDoAttackAction(FigureActionModule module) : DoAttackAction(module)
{
    private readonly FigureUnit figure = module.unit;

    protected override SkillContext OnAttackActive(object? aim)
    {
        figure.currentSkill = skill;
        var context = new SkillContext(appoint: (FigureUnit?)aim);
        figure.events.onSkillUse.Execute(new SkillUseEvent(skill, context));

        // A handler may have cut the cast short already, and the view would wait for its end in vain.
        if (isActived)
            figure.core.viewOutput?.OnFigureSkillUse(figure.uid, skill.config.id, skill.isSuper);
        return context;
    }

    protected override void OnProcess(float deltaTime) => base.OnProcess(figure.attackSpeed * deltaTime);

    protected override void OnEnd()
    {
        base.OnEnd();
        figure.currentSkill = null;
        figure.core.viewOutput?.OnFigureSkillRevoke(figure.uid);
    }
}
