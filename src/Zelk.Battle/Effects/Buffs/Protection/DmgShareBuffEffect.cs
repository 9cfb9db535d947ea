using System;

namespace Battle.Logic.Unit;

/// <summary>Splits every damage evenly, rounding up, among the figures of the camp that have this effect.</summary>
internal sealed class DmgShareBuffEffect(Buff buff) : StateBuffEffect(buff, Flag.STATE_DAMAGE_SHARE)
{
    protected override void OnActive()
    {
        base.OnActive();
        events.onDamagePre.On(OnDamagePre);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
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
