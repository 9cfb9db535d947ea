namespace Battle.Logic.Unit;

/// <summary>Heals the hero by a share of its maximum hp for a kill.</summary>
internal sealed class KillRecoverHpExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float ratio = config.param.Ratio(0);

    protected override void OnActive() => events.onKill.On(Reward);
    protected override void OnEnd() => events.onKill.OffAll(this);

    private void Reward(KillEvent kill)
    {
        kill.killRecoverHpRatio += ratio;
        OnExecute();
    }
}
