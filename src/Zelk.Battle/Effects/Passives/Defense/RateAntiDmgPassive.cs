namespace Battle.Logic.Unit;

/// <summary>Sends a share of a damage taken back to its attacker by chance.</summary>
internal sealed class RateAntiDmgPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float rate = param.Ratio(0);
    private readonly float ratio = param.Ratio(1);

    protected override void OnActive() => events.onBeDamaged.On(Return);
    protected override void OnEnd() => events.onBeDamaged.OffAll(this);

    private void Return(Damage damage) => owner.ReflectByChance(damage, rate, ratio);
}
