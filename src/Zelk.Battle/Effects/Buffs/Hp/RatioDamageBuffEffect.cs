using System;

namespace Battle.Logic.Unit;

/// <summary>Deals the figure a share as damage at every tick, which may be capped or spare its last hp.</summary>
internal sealed class RatioDamageBuffEffect(Buff buff, Parameters param) : RatioBuffEffect(buff, param)
{
    private readonly bool keepsAlive = param.IsOn(2);
    private readonly bool isFixed = param.IsOn(3);
    private readonly float capRatio = param.OptionalRatio(4);

    protected override void OnEffect()
    {
        var value = keepsAlive ? Math.Min(GetAmount(), figure.hp - 1) : GetAmount();
        if (value < 1)
            return;
        if (caster is not null && capRatio > 0)
            value = Math.Min(value, (int)(capRatio * caster.GetAttribute(AttrType.Atk)));
        Hurt(value, isFixed);
    }
}
