namespace Battle.Logic.Unit;

/// <summary>The ways in which a figure hurts others without a skill.</summary>
internal static class IndirectDamage
{
    /// <summary>Sends a share of a damage back to its attacker; what was sent back is never sent back again.</summary>
    public static void Reflect(this FigureUnit figure, Damage damage, float ratio)
    {
        if (CanReflect(damage) && (int)(ratio * damage.value) is var value and > 0)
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

    private static bool CanReflect(Damage damage) => damage.attacker is not null && !damage.HasFlag(Flag.DAMAGE_RETURN);
}
