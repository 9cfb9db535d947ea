/*
 * Answers the defence event with a roll: true when the defence is to be ignored, which costs a
 * use, and false at no cost otherwise.
 */
namespace Battle.Logic.Unit;

/// <summary>Ignores the target's defence by chance.</summary>
internal sealed class IgnoreDefExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float rate = config.param.Ratio(0);

    protected override void OnActive() => events.onTargetDefenseAwake.On(Pierce);
    protected override void OnEnd() => events.onTargetDefenseAwake.OffAll(this);

    private bool Pierce()
    {
        if (!core.Roll(rate))
            return false;
        OnExecute();
        return true;
    }
}
