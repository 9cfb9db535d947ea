namespace Battle.Logic.Unit;

/// <summary>Ends a buff once its figure has taken a share of its maximum hp in damage; never at share 0.</summary>
internal sealed class DamageBreak(Buff buff, float threshold)
{
    private float dmgValue;

    private FigureUnit figure => buff.module.unit;

    public void Begin() => figure.events.onBeDamaged.On(Count);
    public void End() => figure.events.onBeDamaged.OffAll(this);

    private void Count(Damage damage)
    {
        dmgValue += damage.value;
        if (threshold > 0 && threshold <= dmgValue / figure.maxHp)
            buff.Terminate(checkRelate: true);
    }
}
