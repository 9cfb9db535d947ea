/*
 * Flies a skill unit at a figure's chest and corrects the aim in each step while the figure moves.
 */
using Zelk.Engine.Scenes;

namespace Battle.View.Unit;

/// <summary>At the chest of a figure, wherever it goes.</summary>
internal sealed class SkillUnitTargetMotion(SkillUnit unit) : MotionClip
{
    private readonly Flight flight = new(unit);
    private FigureUnit target = null!;

    private Position aimPoint =>
        target.pos with { z = target.pos.z + target.size * target.head * FigureUnit.CENTER_HEAD_RATIO };

    public void Init(FigureUnit target)
    {
        this.target = target;
        flight.Start(aimPoint, unit.moveSpeed);
    }

    public override bool Process(float deltaTime)
    {
        // Once the figure no longer exists, the flight keeps its last aim and carries on towards
        // that point.
        if (target.Exists() && aimPoint != flight.targetPos)
            flight.Aim(aimPoint, unit.moveSpeed);
        flight.Process(deltaTime);
        return false;
    }
}
