namespace Battle.Logic.Unit;

/// <summary>Passes a share of every heavy damage on to the enemies nearby.</summary>
internal sealed class DmgTransmitPassive(PassiveModule module, Parameters param) : Passive(module)
{
    // Two enemies that both have this passive would otherwise pass an undiminished damage to and fro without end.
    private const int MAX_DEPTH = 256;

    private readonly float threshold = param.Ratio(0);
    private readonly int sqrRadius = param[1] * param[1];
    private readonly float ratio = param.Ratio(2);

    protected override void OnActive() => events.onBeDamaged.On(Transmit);
    protected override void OnEnd() => events.onBeDamaged.Off(Transmit);

    private void Transmit(Damage damage)
    {
        var value = (int)(ratio * damage.value);
        if ((float)damage.value / owner.maxHp <= threshold || value <= 0 || core.transmitDepth >= MAX_DEPTH)
            return;
        core.transmitDepth++;
        owner.DamageEnemiesAround(sqrRadius, value);
        core.transmitDepth--;
    }
}
