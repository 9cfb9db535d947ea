namespace Battle.Logic.Unit;

/// <summary>A passive that acts when its owner dies.</summary>
internal abstract class OwnDeathPassive(PassiveModule module) : Passive(module)
{
    protected sealed override void OnActive() => events.onDead.On(OnDead);
    protected sealed override void OnEnd() => events.onDead.OffAll(this);

    protected abstract void OnDead();
}
