namespace Battle.Logic.Unit;

/// <summary>Lets the hero keep a share of its maximum rage after a super skill.</summary>
internal sealed class RageRemainExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float ratio = config.param.Ratio(0);

    protected override void OnActive() => events.onRageUse.On(Keep);
    protected override void OnEnd() => events.onRageUse.OffAll(this);

    private void Keep(RageUseEvent use)
    {
        use.remainRage += (int)(ratio * owner.maxRage);
        OnExecute();
    }
}
