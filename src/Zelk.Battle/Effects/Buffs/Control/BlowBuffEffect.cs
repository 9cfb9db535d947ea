namespace Battle.Logic.Unit;

/// <summary>Stuns the figure while the view shows it being blown away.</summary>
internal sealed class BlowBuffEffect(Buff buff) : StateBuffEffect(buff, Flag.STATE_STUN)
{
    protected override void OnActive()
    {
        base.OnActive();
        if (isActive)
            core.viewOutput?.OnBlow(figure.uid);
    }
}
