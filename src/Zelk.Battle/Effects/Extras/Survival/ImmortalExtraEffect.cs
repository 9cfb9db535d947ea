namespace Battle.Logic.Unit;

/// <summary>Lets the hero survive a lethal damage with 1 hp, and gives it a buff then.</summary>
internal sealed class ImmortalExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly int buffId = config.param[0];

    protected override void OnActive() => events.onDamage.On(Save);
    protected override void OnEnd() => events.onDamage.OffAll(this);

    private void Save(Damage damage)
    {
        if (owner.SpareLastHp(damage))
            SpendOnBuff(owner, buffId);
    }
}
