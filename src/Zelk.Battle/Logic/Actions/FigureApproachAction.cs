using System;

namespace Battle.Logic.Unit;

/// <summary>Walks a figure into the range of a skill; its first parameter is that skill.</summary>
internal abstract class FigureApproachAction(FigureActionModule module) : FigureAction(module)
{
    private readonly FigureTargetMotion motion = new(module.unit);
    private FigureUnit? walkingTo;

    protected SkillData skill { get; private set; } = null!;

    protected override void OnActive(ReadOnlySpan<object?> param) => figure.currentSkill = skill = (SkillData)param[0]!;

    protected override void OnEnd()
    {
        figure.currentSkill = null;
        Halt();
    }

    /// <summary>Turns towards the target, and tells whether the skill reaches it from here.</summary>
    protected bool FaceAndReach(FigureUnit target)
    {
        figure.FaceToTarget(target.bounds.x);
        var size = figure.attackRangeRatio * figure.sizeRatio;
        var attackRange = skill.config.atkRange.PlacedAt(figure.pos, size, figure.faceTo);
        return target.bounds.isIntersect(attackRange);
    }

    /// <summary>Starts the cast as soon as the attack interval is over, and stands still until then.</summary>
    protected void AttackWhenReady(FigureUnit? appointed)
    {
        if (module.attackInterval <= 0)
            module.Switch(ActionType.DoAttack, skill, appointed);
        else
            Halt();
    }

    protected void WalkTo(FigureUnit target)
    {
        if (target == walkingTo)
            return;

        walkingTo = target;
        motion.Init(target, skill.config.atkRange.x2);
        figure.motions.Apply(motion);
    }

    private void Halt()
    {
        walkingTo = null;
        figure.motions.Remove(motion);
    }
}
