/*
 * Raises the rage carried by the kill event instead of changing the hero's rage directly.
 */
namespace Battle.Logic.Unit;

/// <summary>Gives the hero more rage for a kill.</summary>
internal sealed class ExtraRageOnKillExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly int value = config.param[0];

    protected override void OnActive() => events.onKill.On(Reward);
    protected override void OnEnd() => events.onKill.OffAll(this);

    private void Reward(KillEvent kill)
    {
        // Adds rather than assigns, which keeps what the event already holds.
        kill.killRage += value;
        OnExecute();
    }
}
