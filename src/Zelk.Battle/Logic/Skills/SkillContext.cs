namespace Battle.Logic.Unit;

/// <summary>What belongs to one cast and travels with its projectiles.</summary>
internal sealed class SkillContext(FigureUnit? appoint)
{
    public SkillContext(SkillContext other) : this(other.appoint) =>
        (isCrit, critBonus) = (other.isCrit, other.critBonus);

    /// <summary>The target named for the cast, if any.</summary>
    public FigureUnit? appoint { get; } = appoint;

    /// <summary>Every hit of the cast is critical, without a roll.</summary>
    public bool isCrit { get; set; }

    public float critBonus { get; set; }
}
