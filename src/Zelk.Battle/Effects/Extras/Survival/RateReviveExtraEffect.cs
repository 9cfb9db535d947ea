namespace Battle.Logic.Unit;

/// <summary>Revives the hero by chance instead of letting it die, for as long as it has uses.</summary>
internal sealed class RateReviveExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float rate = config.param.Ratio(0);
    private readonly float hpRatio = config.param.Ratio(1);
    private readonly float rageRatio = config.param.OptionalRatio(2);

    protected override void OnActive() => events.onDeadAwake.On(TryRevive);
    protected override void OnEnd() => events.onDeadAwake.OffAll(this);

    private bool TryRevive()
    {
        if (!core.Roll(rate))
            return false;
        owner.Revive(hpRatio, rageRatio);
        OnExecute();
        return true;
    }
}
