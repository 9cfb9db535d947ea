namespace Battle.Logic.Unit;

/// <summary>The figure's hit is being scaled: by the ratio, and then the value is added.</summary>
internal sealed class SkillDamageBonusEvent(FigureUnit target, float ratio, bool isCrit)
{
    public readonly FigureUnit target = target;
    public readonly bool isCrit = isCrit;
    public float ratio = ratio;
    public int value;
}
