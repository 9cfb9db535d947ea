namespace Battle.Logic.Unit;

/// <summary>An extra effect that gives a buff by chance, at one use each time it does.</summary>
internal abstract class ChanceBuffExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float rate = config.param.Ratio(0);
    private readonly int buffId = config.param[1];

    protected void RollFor(FigureUnit target)
    {
        if (core.Roll(rate))
            SpendOnBuff(target, buffId);
    }
}
