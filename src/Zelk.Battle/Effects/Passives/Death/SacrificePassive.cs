namespace Battle.Logic.Unit;

/// <summary>Heals every ally by a share of its maximum hp when the owner dies.</summary>
internal sealed class SacrificePassive(PassiveModule module, Parameters param) : OwnDeathPassive(module)
{
    private readonly float hpRatio = param.Ratio(0);

    protected override void OnDead()
    {
        foreach (var figure in owner.module.ForeachFigure())
        {
            if (owner.HasAlly(figure))
                figure.Treat(new Treat(owner, (int)(hpRatio * figure.maxHp)));
        }
    }
}
