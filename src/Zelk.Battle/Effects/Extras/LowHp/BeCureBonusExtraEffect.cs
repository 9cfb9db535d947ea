/*
 * Enlarges a heal by rewriting the Treat that the event carries, one use each time.
 */
namespace Battle.Logic.Unit;

/// <summary>Strengthens the heals that the hero receives while its hp is low.</summary>
internal sealed class BeCureBonusExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float threshold = config.param.Ratio(0);
    private readonly float ratio = config.param.Ratio(1);

    protected override void OnActive() => events.onTreat.On(Strengthen);
    protected override void OnEnd() => events.onTreat.OffAll(this);

    private void Strengthen(Treat treat)
    {
        // At exactly the threshold the heal stays as it is and no use is spent.
        if (owner.hpRatio >= threshold)
            return;
        // The cast drops the fraction: ratio 0.5 turns 101 into 151.
        treat.value = (int)((ratio + 1) * treat.value);
        OnExecute();
    }
}
