namespace Battle.Logic.Unit;

/// <summary>The ways in which a handler takes the edge off a damage.</summary>
internal static class DamageRelief
{
    /// <summary>Cuts a lethal damage down so that it leaves 1 hp; true when it was lethal.</summary>
    public static bool SpareLastHp(this FigureUnit figure, Damage damage)
    {
        if (damage.value < figure.hp)
            return false;
        damage.value = figure.hp - 1;
        return true;
    }

    /// <summary>Cancels a damage and heals by a share of it, past whatever would change a heal.</summary>
    public static void HealInsteadOf(this FigureUnit figure, Damage damage, float ratio, FigureUnit? healer)
    {
        var heal = (int)(ratio * damage.value);
        damage.value = 0;
        if (heal > 0)
            figure.TreatDirectly(new Treat(healer, heal));
    }
}
