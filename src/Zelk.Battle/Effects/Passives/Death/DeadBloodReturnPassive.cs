namespace Battle.Logic.Unit;

/// <summary>Heals the owner whenever an enemy dies, or any other figure if so configured.</summary>
internal sealed class DeadBloodReturnPassive(PassiveModule module, Parameters param) : OtherDeathPassive(module)
{
    private readonly float ratio = param.Ratio(0);
    private readonly bool includeSelfCamp = param[1] > 0;

    protected override void OnDead(FigureUnit fallen)
    {
        if (includeSelfCamp || fallen.camp != owner.camp)
            owner.Recover(ratio);
    }
}
