namespace Battle.Logic.Unit;

/// <summary>The figure is about to choose a skill; a handler may impose one.</summary>
internal sealed class SkillDecisionEvent
{
    public SkillData? skill;
    public bool isDirect;
}
