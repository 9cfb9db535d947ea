namespace Battle.Logic.Unit;

/// <summary>An extra effect that works while its hero's hp is low; a use is spent when the hero recovers.</summary>
internal abstract class LowHpExtraEffect : ExtraEffect
{
    private readonly LowHpWatch watch;

    protected LowHpExtraEffect(ExtraEffectModule module, ExtraEffectRecord config) : base(module, config)
    {
        watch = new LowHpWatch(owner, threshold: config.param.Ratio(0), OnCross);
        value = config.param.Ratio(1);
    }

    protected float value { get; }

    /// <summary>Whether the hero's hp is low now.</summary>
    protected bool isSet => watch.isSet;

    protected sealed override void OnActive() => watch.Begin();
    protected sealed override void OnEnd() => watch.End();

    /// <summary>Runs after every change of <see cref="isSet"/>.</summary>
    protected abstract void OnSwitch();

    private void OnCross(bool isLow)
    {
        OnSwitch();
        if (!isLow && isActived)
            OnExecute();
    }
}
