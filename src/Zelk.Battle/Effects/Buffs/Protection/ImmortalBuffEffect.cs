namespace Battle.Logic.Unit;

/// <summary>Lets no damage take the figure's last hp.</summary>
internal sealed class ImmortalBuffEffect(Buff buff) : BuffEffect(buff)
{
    protected override void OnActive() => events.onDamage.On(Spare);
    protected override void OnEnd() => events.onDamage.OffAll(this);

    private void Spare(Damage damage) => figure.SpareLastHp(damage);
}
