/*
 * While the buff is active, two handlers on the marked figure's events do the work: one raises
 * damage dealt by attackers of the two kinds, the other pays out rage on death. Both tell the
 * kinds by type bits of the body a unit has at that moment.
 */
namespace Battle.Logic.Unit;

/// <summary>Marks a figure for the black and the white kind: they hurt it more, and gain rage when it dies.</summary>
internal sealed class WuChangeBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly float singleEffect = param.Ratio(0);
    private readonly float multiEffect = param.Ratio(1);
    private readonly int rage = param[2];

    protected override void OnActive()
    {
        events.onDamageStart.On(Amplify);
        events.onDead.On(Reward);
    }

    protected override void OnEnd()
    {
        events.onDamageStart.OffAll(this);
        events.onDead.OffAll(this);
    }

    private static bool IsOfKind(FigureUnit unit, int kinds) => (unit.body.config.type & kinds) != 0;
    private static bool IsBlackOrWhite(FigureUnit unit) => IsOfKind(unit, Flag.HEIWUCHANGE | Flag.BAIWUCHANGE);

    private void Amplify(Damage damage)
    {
        // Fixed damage keeps its amount, and damage without an attacker has no kind to check.
        if (damage.attacker is not { } attacker || !IsBlackOrWhite(attacker) || damage.HasFlag(Flag.DAMAGE_FIXED))
            return;
        // The pair bonus replaces the single one rather than adding to it; at 0 it is off, and the
        // camp is not searched.
        var bonus = multiEffect > 0 && HasPair(attacker.camp) ? multiEffect : singleEffect;
        // The fraction is dropped: a bonus of 0.25 turns 101 into 126.
        if (bonus > 0)
            damage.value = (int)((1 + bonus) * damage.value);
    }

    // A figure of both kinds counts as white only, so it is no pair by itself.
    private bool HasPair(int camp)
    {
        bool hasWhite = false, hasBlack = false;
        foreach (var other in figure.module.ForeachFigure())
        {
            if (!other.IsValidIn(camp))
                continue;
            if (IsOfKind(other, Flag.BAIWUCHANGE))
                hasWhite = true;
            else if (IsOfKind(other, Flag.HEIWUCHANGE))
                hasBlack = true;
        }
        return hasWhite && hasBlack;
    }

    private void Reward()
    {
        foreach (var other in figure.module.ForeachFigure())
        {
            // Only living opponents should profit, so validity and camp are checked before the
            // kind.
            if (other.isValid && other.camp != figure.camp && IsBlackOrWhite(other))
                other.ChangeRage(rage, Flag.NORMAL);
        }
    }
}
