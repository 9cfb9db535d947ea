using System;

namespace Battle.Logic.Unit;

/// <summary>Splits every damage evenly, rounding up, among the figures of the camp that have this effect.</summary>
internal sealed class DmgShareBuffEffect(Buff buff) : StateBuffEffect(buff, Flag.STATE_DAMAGE_SHARE)
{
    private bool isSharing => figure.HasState(Flag.STATE_DAMAGE_SHARE);

    // Taking the state may end this very buff: a stunned figure gets up from lying low, which ends all its buffs, and
    // that end has counted the figure out already. So it counts in wherever it was not sharing before. The handler is
    // hooked even then, as recorded battles have it, and stays for as long as the figure.
    protected override void OnActive()
    {
        var wasSharing = isSharing;
        base.OnActive();
        if (!wasSharing)
            figure.module.ChangeDamageSharers(figure.camp, 1);
        events.onDamagePre.On(OnDamagePre);
    }

    protected override void OnEnd()
    {
        var wasSharing = isSharing;
        base.OnEnd();
        if (wasSharing && !isSharing)
            figure.module.ChangeDamageSharers(figure.camp, -1);
        events.onDamagePre.OffAll(this);
    }

    private bool OnDamagePre(Damage damage)
    {
        if (!damage.HasFlag(Flag.DAMAGE_SHARED))
            Share(damage);
        return damage.value <= 0;
    }

    private void Share(Damage damage)
    {
        // Without a second figure of the camp in the state there is nobody to share with. A figure under many of these
        // buffs would otherwise look through the camp once for each of them at every damage that it takes.
        if (figure.module.CountDamageSharers(figure.camp) <= 1)
            return;
        using var sharers = figure.module.BorrowList();
        foreach (var ally in figure.module.ForeachFigure())
        {
            if (ally.IsValidIn(figure.camp) && ally.HasState(Flag.STATE_DAMAGE_SHARE))
                sharers.Add(ally);
        }
        if (sharers.Count <= 1)
            return;
        var part = (int)MathF.Ceiling((float)damage.value / sharers.Count);
        damage.value = 0;
        foreach (var sharer in sharers)
            sharer.Damage(new Damage(damage, part, damage.flag | Flag.DAMAGE_SHARED));
    }
}
