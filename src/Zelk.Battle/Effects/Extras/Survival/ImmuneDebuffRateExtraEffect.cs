/*
 * Answers an arriving buff with true when it is refused, and spends a use only then.
 */
namespace Battle.Logic.Unit;

/// <summary>Refuses a debuff by chance.</summary>
internal sealed class ImmuneDebuffRateExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float rate = config.param.Ratio(0);

    protected override void OnActive() => events.onBuffAwake.On(Block);
    protected override void OnEnd() => events.onBuffAwake.OffAll(this);

    private bool Block(Buff buff)
    {
        // The roll comes second, so a buff that is no debuff uses up no random number.
        if (!owner.Refuse(buff.isDebuff && core.Roll(rate)))
            return false;
        OnExecute();
        return true;
    }
}
