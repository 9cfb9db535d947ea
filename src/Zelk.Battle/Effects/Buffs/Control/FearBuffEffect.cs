using System;

namespace Battle.Logic.Unit;

/// <summary>Stuns the figure and has it run about, turning at random times in random directions.</summary>
internal sealed class FearBuffEffect(Buff buff, Parameters param) : StateBuffEffect(buff, Flag.STATE_STUN)
{
    private readonly float speed = param[0];
    private readonly int minTurnTime = param[1];
    private readonly int maxTurnTime =
        param[2] >= param[1] ? param[2] : throw param.Unusable(2, "is below parameter 1");
    private readonly DirectionMotion motion = new(buff.module.unit, MotionClip.FEAR);
    private float timer;

    public override void Process(float deltaTime)
    {
        if (isActive && (timer -= deltaTime) <= 0)
            Turn();
    }

    protected override void OnActive()
    {
        Turn();
        figure.motions.Apply(motion);
        base.OnActive();
    }

    protected override void OnEnd()
    {
        figure.motions.Remove(motion);
        base.OnEnd();
    }

    private void Turn()
    {
        timer = Utility.Thousandths(core.Random(minTurnTime, maxTurnTime));
        var angle = core.RandomFloat(0, MathF.Tau);

        // In double precision, so that the last bit in which machines may differ is rounded away.
        var dirX = (float)Math.Cos(angle);
        var dirY = (float)Math.Sin(angle);
        figure.faceTo = dirX < 0 ? FaceTo.Left : FaceTo.Right;
        motion.Init(speed, dirX, dirY);
    }
}
