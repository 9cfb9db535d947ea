namespace Battle.Logic.Unit;

/// <summary>A passive that acts when another figure of either camp dies.</summary>
internal abstract class OtherDeathPassive(PassiveModule module) : Passive(module)
{
    protected sealed override void OnActive() => owner.module.events.onDead.On(OnAnyDead);
    protected sealed override void OnEnd() => owner.module.events.onDead.OffAll(this);

    protected abstract void OnDead(FigureUnit fallen);

    private void OnAnyDead(FigureUnit fallen)
    {
        if (fallen != owner)
            OnDead(fallen);
    }
}
