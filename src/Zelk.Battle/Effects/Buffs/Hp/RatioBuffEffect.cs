namespace Battle.Logic.Unit;

/// <summary>An effect whose amount is a share of the figure's hp, its maximum hp or the caster's attack.</summary>
internal abstract class RatioBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private const int CASTER_ATTACK = 1;
    private const int CURRENT_HP = 2;

    protected float ratio { get; } = param.Ratio(0);

    /// <summary>The number that chooses what the share is taken of.</summary>
    protected int basis { get; } = param.Optional(1);

    /// <summary>The share as things stand; that of a missing caster's attack is 0.</summary>
    protected int GetAmount() => (int)(ratio * basis switch
    {
        CASTER_ATTACK => caster?.GetAttribute(AttrType.Atk, figure) ?? 0,
        CURRENT_HP => figure.hp,
        _ => figure.maxHp,
    });
}
