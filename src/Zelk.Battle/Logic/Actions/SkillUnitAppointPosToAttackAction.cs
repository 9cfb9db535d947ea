using System;

namespace Battle.Logic.Unit;

/// <summary>Flies to a point, arriving by the clock and not by position. Parameter: the point.</summary>
internal sealed class SkillUnitAppointPosToAttackAction(SkillUnitActionModule module) : SkillUnitAction(module)
{
    private float duration;
    private float timer;
    private DirectMotion? motion;

    protected override void OnActive(ReadOnlySpan<object?> param)
    {
        var point = (Position)param[0]!;
        unit.FaceToTarget(point.x);
        timer = 0;

        // A unit that is there already needs no time, even at speed 0.
        var distance = Position.Distance(unit.pos, point);
        duration = distance == 0 ? 0 : distance / unit.speed;
        if (duration <= 0)
        {
            Attack();
            return;
        }

        motion = new DirectMotion(unit, MotionClip.COMMON);
        motion.Init(point.x, point.y, DirectMotion.OWN_SPEED);
        unit.motions.Apply(motion);
    }

    protected override void OnProcess(float deltaTime)
    {
        timer += deltaTime;
        if (duration <= timer)
            Attack();
    }

    protected override void OnEnd() => unit.motions.Remove(motion);
}
