namespace Battle.Logic.Unit;

/// <summary>Sets every damage taken to one amount, which race restraint then leaves alone.</summary>
internal sealed class DmgFixedBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly int amount = param[0];

    protected override void OnActive() => events.onDamageStart.On(Fix);
    protected override void OnEnd() => events.onDamageStart.OffAll(this);

    private void Fix(Damage damage)
    {
        damage.flag |= Flag.DAMAGE_FIXED;
        damage.value = amount;
    }
}
