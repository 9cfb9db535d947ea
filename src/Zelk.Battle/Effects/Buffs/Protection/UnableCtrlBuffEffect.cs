/*
 * Listens for arriving buffs while active, and passes them whole to the figure's RefuseControl,
 * whose answer is returned.
 */
namespace Battle.Logic.Unit;

/// <summary>Refuses control buffs.</summary>
internal sealed class UnableCtrlBuffEffect(Buff buff) : BuffEffect(buff)
{
    protected override void OnActive() => events.onBuffAwake.On(Block);
    protected override void OnEnd() => events.onBuffAwake.OffAll(this);

    private bool Block(Buff arriving) => figure.RefuseControl(arriving);
}
