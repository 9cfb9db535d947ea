namespace Battle.Logic.Unit;

/// <summary>Sends a share of a damage taken back to its attacker by chance; it is never used up.</summary>
internal sealed class ReturnDamageExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float rate = config.param.Ratio(0);
    private readonly float ratio = config.param.Ratio(1);

    protected override void OnActive() => events.onBeDamaged.On(Return);
    protected override void OnEnd() => events.onBeDamaged.OffAll(this);

    private void Return(Damage damage) => owner.ReflectByChance(damage, rate, ratio);
}
