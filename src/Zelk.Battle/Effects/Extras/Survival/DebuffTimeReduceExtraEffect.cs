namespace Battle.Logic.Unit;

/// <summary>Shortens every arriving buff, positive ones too, despite its name; it is never used up.</summary>
internal sealed class DebuffTimeReduceExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float ratio = config.param.Ratio(0);

    protected override void OnActive() => events.onBuffAwake.On(Shorten);
    protected override void OnEnd() => events.onBuffAwake.OffAll(this);

    private bool Shorten(Buff buff)
    {
        buff.ChangeDuration(1 - ratio);
        return false;
    }
}
