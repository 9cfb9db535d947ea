namespace Battle.Logic.Unit;

/// <summary>A skill is about to hit the figure.</summary>
internal sealed class SkillDamageStartEvent(FigureUnit attacker)
{
    public readonly FigureUnit attacker = attacker;

    /// <summary>Extra damage, as a share of the figure's maximum hp.</summary>
    public float bonus;

    /// <summary>The hp ratio below which the hit executes the figure.</summary>
    public float deadline;
}
