namespace Battle.Logic.Unit;

/// <summary>Adds a share of the healed figure's maximum hp to the hero's heals.</summary>
internal sealed class ExtraTreatOnTreatExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float ratio = config.param.Ratio(0);

    protected override void OnActive() => events.toTreat.On(Strengthen);
    protected override void OnEnd() => events.toTreat.OffAll(this);

    private void Strengthen(ToTreatEvent heal)
    {
        heal.treat.value += (int)(ratio * heal.target.maxHp);
        OnExecute();
    }
}
