namespace Battle.Logic.Unit;

/// <summary>Cancels every damage, and heals the figure by a share of it.</summary>
internal sealed class DmgToTreatBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly float ratio = param.Ratio(0);

    protected override void OnActive() => events.onDamagePre.On(Convert);
    protected override void OnEnd() => events.onDamagePre.OffAll(this);

    private bool Convert(Damage damage)
    {
        figure.HealInsteadOf(damage, ratio, healer: caster);
        return true;
    }
}
