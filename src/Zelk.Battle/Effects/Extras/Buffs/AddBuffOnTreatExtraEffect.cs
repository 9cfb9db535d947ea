namespace Battle.Logic.Unit;

/// <summary>Gives a buff to every figure that the hero heals.</summary>
internal sealed class AddBuffOnTreatExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly int buffId = config.param[0];

    protected override void OnActive() => events.toTreat.On(Bless);
    protected override void OnEnd() => events.toTreat.OffAll(this);

    private void Bless(ToTreatEvent heal) => SpendOnBuff(heal.target, buffId);
}
