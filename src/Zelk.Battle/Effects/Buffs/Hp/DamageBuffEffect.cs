namespace Battle.Logic.Unit;

/// <summary>Deals the figure the same damage at every tick.</summary>
internal sealed class DamageBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly int amount = param[0];
    private readonly bool isFixed = param.IsOn(1);

    protected override void OnEffect() => Hurt(amount, isFixed);
}
