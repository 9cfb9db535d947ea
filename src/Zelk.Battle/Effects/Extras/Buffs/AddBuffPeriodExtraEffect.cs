using System;

namespace Battle.Logic.Unit;

/// <summary>Gives the hero or its camp a buff at every interval, for which the hero may pay with hp.</summary>
internal sealed class AddBuffPeriodExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float interval = config.param.Ratio(0);
    private readonly bool isCampWide = config.param[1] != 0;
    private readonly int buffId = config.param[2];
    private readonly float hpRatio = config.param.OptionalRatio(3);
    private float timer;

    protected override void OnProcess(float deltaTime)
    {
        timer += deltaTime;
        if (timer < interval)
            return;
        timer = 0;

        // The price never takes the last hp: nothing would notice a death here.
        if (hpRatio > 0 && !owner.isDead)
            owner.SetHp(Math.Max(1, (int)((1 - hpRatio) * owner.hp)), Flag.NONE);
        SpendOnOwnSide(buffId, isCampWide);
    }
}
