/*
 * It hands a share of a heavy damage to enemies within a radius, between entering and leaving the
 * exchange that bounds how deep such passes nest.
 */
namespace Battle.Logic.Unit;

/// <summary>Passes a share of every heavy damage on to the enemies nearby.</summary>
internal sealed class DmgTransmitPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float threshold = param.Ratio(0);
    private readonly int sqrRadius = param[1] * param[1];
    private readonly float ratio = param.Ratio(2);

    protected override void OnActive() => events.onBeDamaged.On(Transmit);
    protected override void OnEnd() => events.onBeDamaged.OffAll(this);

    private void Transmit(Damage damage)
    {
        var value = (int)(ratio * damage.value);
        // TryEnter comes last because a successful entry must be matched by Leave. The threshold
        // itself is not enough: 250 of 1000 hp at 0.25 passes nothing on.
        if ((float)damage.value / owner.maxHp <= threshold || value <= 0 || !core.damageExchange.TryEnter())
            return;
        owner.PassOnToEnemiesAround(sqrRadius, value);
        core.damageExchange.Leave();
    }
}
