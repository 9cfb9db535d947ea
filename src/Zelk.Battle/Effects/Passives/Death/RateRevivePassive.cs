/*
 * It answers onDeadAwake with true after a revival and with false when it declines.
 */
namespace Battle.Logic.Unit;

/// <summary>Revives the owner by chance instead of letting it die, once.</summary>
internal sealed class RateRevivePassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float rate = param.Ratio(0);
    private readonly float hpRatio = param.Ratio(1);
    private readonly float rageRatio = param.Ratio(2);
    /// <summary>
    /// Lives only as long as this instance: passives rebuilt for a new body start with it false.
    /// </summary>
    private bool isRevived;

    protected override void OnActive() => events.onDeadAwake.On(TryRevive);
    protected override void OnEnd() => events.onDeadAwake.OffAll(this);

    private bool TryRevive()
    {
        // After a revival no roll is drawn; a failed roll leaves the chance open for the next
        // death.
        if (isRevived || !core.Roll(rate))
            return false;
        isRevived = true;
        owner.Revive(hpRatio, rageRatio);
        return true;
    }
}
