/*
 * Gives a skill unit two motions that can fly in arcs: direct motions to a point, and a flight
 * after a figure.
 */
namespace Battle.View.Unit;

/// <summary>The motions of a skill unit, which may fly in arcs.</summary>
internal sealed class SkillUnitMotionComponent : MotionComponent
{
    private readonly SkillUnit unit;
    private SkillUnitTargetMotion? targetMotion;

    public SkillUnitMotionComponent(SkillUnit unit) : base(unit) => this.unit = unit;

    public void OnTarget(Position pos, FigureUnit target)
    {
        // Made at the first target and reused; Init restarts its flight.
        targetMotion ??= new SkillUnitTargetMotion(unit);
        targetMotion.Init(target);
        Apply(pos, targetMotion);
    }

    protected override DirectMotion GetDirectMotion() => new SkillUnitDirectMotion(unit);
}
