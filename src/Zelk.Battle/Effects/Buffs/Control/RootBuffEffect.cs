namespace Battle.Logic.Unit;

/// <summary>Holds the figure in place but lets it fight, until it has taken enough damage if that is given.</summary>
internal sealed class RootBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly IdleMotion motionClip = new(buff.module.unit, MotionClip.IDLE);
    private readonly DamageBreak damageBreak = new(buff, param.OptionalRatio(0));

    protected override void OnActive()
    {
        figure.motions.Apply(motionClip);
        damageBreak.Begin();
    }

    protected override void OnEnd()
    {
        figure.motions.Remove(motionClip);
        damageBreak.End();
    }
}
