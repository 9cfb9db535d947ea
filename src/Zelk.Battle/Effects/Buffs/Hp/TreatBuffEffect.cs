namespace Battle.Logic.Unit;

/// <summary>Heals the figure by the same amount at every tick.</summary>
internal sealed class TreatBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly int amount = param[0];

    protected override void OnEffect() => figure.Treat(new Treat(caster, amount));
}
