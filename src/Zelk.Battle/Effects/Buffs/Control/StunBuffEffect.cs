namespace Battle.Logic.Unit;

/// <summary>An effect that stuns the figure and holds it still.</summary>
internal abstract class StunBuffEffect(Buff buff, int priority) : StateBuffEffect(buff, Flag.STATE_STUN)
{
    private readonly IdleMotion motionClip = new(buff.module.unit, priority);

    protected override void OnActive()
    {
        figure.motions.Apply(motionClip);
        base.OnActive();
    }

    protected override void OnEnd()
    {
        figure.motions.Remove(motionClip);
        base.OnEnd();
    }
}
