namespace Battle.View.Unit;

/// <summary>A figure's skill, which runs at the figure's attack speed.</summary>
internal sealed class FigureSkillAction : SkillAction
{
    private readonly FigureUnit unit;

    public FigureSkillAction(FigureUnit unit) : base(unit) => this.unit = unit;

    public override void Active() => unit.model.SetTimeScale(unit.attackSpeed);
    public override void Process(float deltaTime) => base.Process(deltaTime * unit.attackSpeed);
}
