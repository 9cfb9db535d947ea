namespace Battle.Logic.Unit;

/// <summary>Gives the hero a buff by chance for a kill.</summary>
internal sealed class RateBuffOnKillExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ChanceBuffExtraEffect(module, config)
{
    protected override void OnActive() => events.onKill.On(Reward);
    protected override void OnEnd() => events.onKill.OffAll(this);

    private void Reward(KillEvent kill) => RollFor(owner);
}
