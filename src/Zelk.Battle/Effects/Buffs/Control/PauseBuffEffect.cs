namespace Battle.Logic.Unit;

/// <summary>Freezes the figure: it is stunned, and its animation stops.</summary>
internal sealed class PauseBuffEffect(Buff buff) : StunBuffEffect(buff, MotionClip.PAUSE)
{
    protected override void OnActive()
    {
        base.OnActive();
        if (isActive)
            figure.AddViewState(Flag.VIEW_STATE_PAUSE, buff.uid);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        figure.RemoveViewState(Flag.VIEW_STATE_PAUSE, buff.uid);
    }
}
