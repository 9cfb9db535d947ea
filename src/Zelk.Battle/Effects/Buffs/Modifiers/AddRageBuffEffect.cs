namespace Battle.Logic.Unit;

/// <summary>Gives or takes rage at every tick.</summary>
internal sealed class AddRageBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly int rage = param[0];

    protected override void OnEffect() => figure.ChangeRage(rage, Flag.NORMAL);
}
