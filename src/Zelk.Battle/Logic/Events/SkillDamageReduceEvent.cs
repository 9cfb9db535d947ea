namespace Battle.Logic.Unit;

/// <summary>A hit on the figure is being scaled; this ratio is taken off the attacker's.</summary>
internal sealed class SkillDamageReduceEvent
{
    public float ratio;
}
