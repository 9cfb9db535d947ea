namespace Battle.Logic.Unit;

/// <summary>Turns a damage into healing by chance.</summary>
internal sealed class DamageToTreatPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float rate = param.Ratio(0);
    private readonly float ratio = param.Ratio(1);

    protected override void OnActive() => events.onDamagePre.On(Convert);
    protected override void OnEnd() => events.onDamagePre.OffAll(this);

    private bool Convert(Damage damage)
    {
        // Roll even for a damage of 0: skipping it would shift every later roll of a recorded battle.
        if (core.Roll(rate))
            owner.HealInsteadOf(damage, ratio, healer: owner);
        return damage.value <= 0;
    }
}
