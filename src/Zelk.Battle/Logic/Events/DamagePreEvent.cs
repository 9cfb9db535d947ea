namespace Battle.Logic.Unit;

/// <summary>An attacker and the amount it is about to deal. No event of the battle carries it.</summary>
internal sealed class DamagePreEvent(FigureUnit? attacker, int damage)
{
    public readonly FigureUnit? attacker = attacker;
    public int damage = damage;
}
