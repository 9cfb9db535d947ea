/*
 * Listens for arriving buffs while active, and lets the figure's Refuse decide from whether one is
 * a debuff.
 */
namespace Battle.Logic.Unit;

/// <summary>Refuses debuffs.</summary>
internal sealed class ImmuneNegativeBuffEffect(Buff buff) : BuffEffect(buff)
{
    protected override void OnActive() => events.onBuffAwake.On(Block);
    protected override void OnEnd() => events.onBuffAwake.OffAll(this);

    private bool Block(Buff arriving) => figure.Refuse(arriving.isDebuff);
}
