namespace Battle.Logic.Unit;

/// <summary>Hides the hero in cycles, with the passive's two times in reverse order; it is never used up.</summary>
internal sealed class HideExtraEffect : ExtraEffect
{
    private readonly HideCycle cycle;

    public HideExtraEffect(ExtraEffectModule module, ExtraEffectRecord config) : base(module, config) =>
        cycle = new HideCycle(owner, uid, duration: config.param.Ratio(0), interval: config.param.Ratio(1));

    protected override void OnProcess(float deltaTime) => cycle.Process(deltaTime);
    protected override void OnEnd() => cycle.Show();
}
