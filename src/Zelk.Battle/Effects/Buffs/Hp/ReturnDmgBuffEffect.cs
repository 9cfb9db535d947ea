namespace Battle.Logic.Unit;

/// <summary>Sends a share of every damage taken back to its attacker.</summary>
internal sealed class ReturnDmgBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly float ratio = param.Ratio(0);

    protected override void OnActive() => events.onBeDamaged.On(Return);
    protected override void OnEnd() => events.onBeDamaged.OffAll(this);

    private void Return(Damage damage) => figure.Reflect(damage, ratio);
}
