/*
 * Spreads a parting buff over the hero's allies: the hero's own death event runs one pass over the
 * figures.
 */
namespace Battle.Logic.Unit;

/// <summary>Gives every ally a buff when the hero dies.</summary>
internal sealed class FriendBuffOnDeadExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly int buffId = config.param[0];

    protected override void OnActive() => events.onDead.On(Bequeath);
    protected override void OnEnd() => events.onDead.OffAll(this);

    private void Bequeath()
    {
        foreach (var figure in owner.module.ForeachFigure())
        {
            if (owner.HasAlly(figure))
                GiveBuff(figure, buffId);
        }
        // Counted outside the loop, so one death costs one use however many allies there are.
        OnExecute();
    }
}
