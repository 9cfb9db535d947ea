namespace Battle.Logic.Unit;

/// <summary>A passive that may refuse arriving buffs.</summary>
internal abstract class BuffGuardPassive(PassiveModule module) : Passive(module)
{
    protected sealed override void OnActive() => events.onBuffAwake.On(Block);
    protected sealed override void OnEnd() => events.onBuffAwake.OffAll(this);

    protected abstract bool Block(Buff buff);
}
