namespace Battle.Logic.Unit;

/// <summary>Heals the caster's ally with the least hp by a share of every damage that the figure takes.</summary>
internal sealed class DmgTreatWeakBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly float ratio = param.Ratio(0);

    protected override void OnActive() => events.onBeDamaged.On(Heal);
    protected override void OnEnd() => events.onBeDamaged.OffAll(this);

    private void Heal(Damage damage)
    {
        if (caster is not null && (int)(ratio * damage.value) is var value and > 0)
            FindWeakest(caster.camp)?.TreatDirectly(new Treat(caster, value));
    }

    private FigureUnit? FindWeakest(int camp)
    {
        FigureUnit? weakest = null;
        foreach (var ally in figure.module.ForeachFigure())
        {
            if (ally.IsValidIn(camp) && (weakest is null || ally.hp < weakest.hp))
                weakest = ally;
        }
        return weakest;
    }
}
