namespace Battle.Logic.Unit;

/// <summary>Stuns the figure, until it has taken enough damage if a threshold is given.</summary>
internal sealed class StandbyBuffEffect(Buff buff, Parameters param) : StunBuffEffect(buff, MotionClip.IDLE)
{
    private readonly DamageBreak damageBreak = new(buff, param.OptionalRatio(0));

    protected override void OnActive()
    {
        base.OnActive();
        if (isActive)
            damageBreak.Begin();
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        damageBreak.End();
    }
}
