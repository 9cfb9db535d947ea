namespace Battle.Logic.Unit;

/// <summary>Has the figure damage the enemies around it at every tick, within a radius that grows with it.</summary>
internal sealed class RangeDamageBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly int amount = param[0];
    private readonly float radius = param[1];

    protected override void OnEffect()
    {
        var reach = figure.sizeRatio * radius;
        figure.DamageEnemiesAround(reach * reach, amount);
    }
}
