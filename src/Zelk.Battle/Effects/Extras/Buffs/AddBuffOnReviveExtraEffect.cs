namespace Battle.Logic.Unit;

/// <summary>Gives the hero a buff when it is revived.</summary>
internal sealed class AddBuffOnReviveExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly int buffId = config.param[0];

    protected override void OnActive() => events.onRevive.On(Bless);
    protected override void OnEnd() => events.onRevive.OffAll(this);

    private void Bless() => SpendOnBuff(owner, buffId);
}
