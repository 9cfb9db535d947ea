namespace Battle.Logic.Unit;

/// <summary>The figure is about to roll for a critical hit; handlers may change the chance.</summary>
internal sealed class SkillCritStartEvent(FigureUnit target, float critRate)
{
    public readonly FigureUnit target = target;
    public float critRate = critRate;
}
