namespace Battle.Logic.Unit;

/// <summary>A passive that changes attributes while its owner's hp ratio is below a threshold.</summary>
internal abstract class LowHpPassive : Passive
{
    private readonly LowHpWatch watch;

    protected LowHpPassive(PassiveModule module, Parameters param) : base(module)
    {
        var ratio = param.Ratio(1);
        watch = new LowHpWatch(owner, threshold: param.Ratio(0), isLow => ChangeAttributes(isLow ? ratio : -ratio));
    }

    protected sealed override void OnActive() => watch.Begin();
    protected sealed override void OnEnd() => watch.End();

    protected abstract void ChangeAttributes(float amount);
}
