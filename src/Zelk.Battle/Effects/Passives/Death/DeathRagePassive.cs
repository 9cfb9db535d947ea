/*
 * When its owner dies it walks the figures of the owner's module and gives a fixed amount of rage
 * to those that HasAlly accepts.
 */
namespace Battle.Logic.Unit;

/// <summary>Gives every ally rage when the owner dies.</summary>
internal sealed class DeathRagePassive(PassiveModule module, Parameters param) : OwnDeathPassive(module)
{
    private readonly int rage = param[0];

    protected override void OnDead()
    {
        foreach (var figure in owner.module.ForeachFigure())
        {
            if (owner.HasAlly(figure))
                figure.ChangeRage(rage, Flag.NORMAL);
        }
    }
}
