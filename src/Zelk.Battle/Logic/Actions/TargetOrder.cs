using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>Ranks figures as the targets of a unit's skill, best first.</summary>
internal readonly struct TargetOrder(BaseUnit unit, SkillRecord skill) : IComparer<FigureUnit>
{
    /// <summary>The newer figure only if it is strictly better: among equals the earliest stays.</summary>
    public FigureUnit Better(FigureUnit? last, FigureUnit newer) =>
        last is null || Compare(last, newer) > 0 ? newer : last;

    public int Compare(FigureUnit? last, FigureUnit? newer) => skill.targetType switch
    {
        SkillTargetType.LowHpRate => last!.hpRatio.CompareTo(newer!.hpRatio),
        SkillTargetType.HighHpRate => newer!.hpRatio.CompareTo(last!.hpRatio),
        SkillTargetType.AttrMin => Attribute(last!).CompareTo(Attribute(newer!)),
        SkillTargetType.AttrMax => Attribute(newer!).CompareTo(Attribute(last!)),
        SkillTargetType.LowRage => last!.rage.CompareTo(newer!.rage),
        SkillTargetType.HighRage => newer!.rage.CompareTo(last!.rage),
        SkillTargetType.Farthest => SqrDistance(newer!).CompareTo(SqrDistance(last!)),
        _ => SqrDistance(last!).CompareTo(SqrDistance(newer!)),
    };

    private float Attribute(FigureUnit figure) => figure.GetAttribute((AttrType)skill.targetParam);

    private float SqrDistance(FigureUnit figure) => unit.bounds.SqrDistance(figure.bounds.x, figure.bounds.y);
}
