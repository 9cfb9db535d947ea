namespace Battle.Logic.Unit;

/// <summary>The ways in which a figure hurts others without a skill.</summary>
internal static class IndirectDamage
{
    /// <summary>
    /// Sends a share of a damage back to its attacker; what was sent back is never sent back again, and every return
    /// is a pass of the exchange under way.
    /// </summary>
    public static void Reflect(this FigureUnit figure, Damage damage, float ratio)
    {
        if (CanReflect(damage) && (int)(ratio * damage.value) is var value and > 0
            && figure.core.damageExchange.TryPass())
            damage.attacker!.Damage(new Damage(figure, value, flag: Flag.NORMAL | Flag.DAMAGE_RETURN));
    }

    /// <summary>Reflects by chance, rolling only for a damage that can be sent back.</summary>
    public static void ReflectByChance(this FigureUnit figure, Damage damage, float rate, float ratio)
    {
        if (CanReflect(damage) && figure.core.Roll(rate))
            figure.Reflect(damage, ratio);
    }

    /// <summary>Damages every enemy whose box lies within a radius of the figure.</summary>
    public static void DamageEnemiesAround(this FigureUnit figure, float sqrRadius, int value)
    {
        foreach (var other in figure.module.ForeachFigure())
        {
            if (figure.HasEnemyWithin(other, sqrRadius))
                other.Damage(new Damage(figure, value));
        }
    }

    /// <summary>
    /// Passes a damage on to every enemy within a radius of the figure, each receiver a pass of the exchange under way,
    /// until the exchange has none left.
    /// </summary>
    public static void PassOnToEnemiesAround(this FigureUnit figure, float sqrRadius, int value)
    {
        foreach (var other in figure.module.ForeachFigure())
        {
            if (!figure.HasEnemyWithin(other, sqrRadius))
                continue;
            if (!figure.core.damageExchange.TryPass())
                return;
            other.Damage(new Damage(figure, value));
        }
    }

    private static bool CanReflect(Damage damage) => damage.attacker is not null && !damage.HasFlag(Flag.DAMAGE_RETURN);
}
