using System;

namespace Battle.Logic.Unit;

/// <summary>Grows or shrinks the figure at every tick, and takes the whole change back at the end.</summary>
internal sealed class SizeRatioChgBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly float growth = param.Ratio(0);
    private float changed;

    protected override void OnEffect()
    {
        var change = MathF.Max(growth, -figure.sizeRatio);
        changed += change;
        figure.sizeRatio += change;
    }

    protected override void OnEnd() => figure.sizeRatio -= changed;
}
