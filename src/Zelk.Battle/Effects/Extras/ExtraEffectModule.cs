namespace Battle.Logic.Unit;

/// <summary>The extra effects of one figure; only heroes have any, and a change of body leaves them alone.</summary>
internal sealed class ExtraEffectModule
{
    private readonly Collection<ExtraEffect> effects = new();

    public ExtraEffectModule(FigureUnit unit)
    {
        this.unit = unit;
        foreach (var config in unit.info.extraEffects)
            effects.Add(ExtraEffectFactory.GetEffect(this, config), active: true);
    }

    public FigureUnit unit { get; }

    public void Process(float deltaTime) => effects.Process(deltaTime);

    public void Remove(ExtraEffect effect) => effects.Remove(effect);

    public void Clear()
    {
        foreach (var effect in effects.Foreach())
            effect.Terminate();
        effects.Clear();
    }
}
