/*
 * Compares two figures by the measure that the skill's targetType selects; a type without its own
 * case falls back to the nearest. Better can carry a winner through a pass over candidates, and it
 * handles a null last itself, since the comparisons need both figures. A result above 0 prefers
 * the newer figure, so each descending order is its ascending one negated.
 */
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>Ranks figures as the targets of a unit's skill, best first.</summary>
internal readonly struct TargetOrder(BaseUnit unit, SkillRecord skill) : IComparer<FigureUnit>
{
    /// <summary>The newer figure only if it is strictly better: among equals the earliest stays.</summary>
    public FigureUnit Better(FigureUnit? last, FigureUnit newer) =>
        last is null || Compare(last, newer) > 0 ? newer : last;

    /// <summary>Above 0 when the newer figure ranks before the last.</summary>
    public int Compare(FigureUnit? last, FigureUnit? newer) => skill.targetType switch
    {
        SkillTargetType.LowHpRate => LowHpRatioCompareTo(last!, newer!),
        SkillTargetType.HighHpRate => HighHpRatioCompareTo(last!, newer!),
        SkillTargetType.LowRage => LowRageCompareTo(last!, newer!),
        SkillTargetType.HighRage => HighRageCompareTo(last!, newer!),
        SkillTargetType.AttrMin => MinAttrCompareTo(last!, newer!),
        SkillTargetType.AttrMax => MaxAttrCompareTo(last!, newer!),
        SkillTargetType.Farthest => FarthestCompareTo(last!, newer!),
        _ => NearestCompareTo(last!, newer!),
    };

    private static int LowHpRatioCompareTo(FigureUnit last, FigureUnit newer) => last.hpRatio.CompareTo(newer.hpRatio);
    /// <summary>
    /// Negating keeps a tie at 0, so here too the earlier figure stays.
    /// </summary>
    private static int HighHpRatioCompareTo(FigureUnit last, FigureUnit newer) => -LowHpRatioCompareTo(last, newer);
    private static int LowRageCompareTo(FigureUnit last, FigureUnit newer) => last.rage.CompareTo(newer.rage);
    private static int HighRageCompareTo(FigureUnit last, FigureUnit newer) => -LowRageCompareTo(last, newer);
    private int MinAttrCompareTo(FigureUnit last, FigureUnit newer) => Attribute(last).CompareTo(Attribute(newer));
    private int MaxAttrCompareTo(FigureUnit last, FigureUnit newer) => -MinAttrCompareTo(last, newer);
    /// <summary>
    /// Squares rank like the distances themselves: with last 5 away and newer 6, 25 against 36
    /// gives a negative result and last stays.
    /// </summary>
    private int NearestCompareTo(FigureUnit last, FigureUnit newer) => SqrDistance(last).CompareTo(SqrDistance(newer));
    private int FarthestCompareTo(FigureUnit last, FigureUnit newer) => -NearestCompareTo(last, newer);

    /// <summary>
    /// Only AttrMin and AttrMax get here, so targetParam is read as an attribute for them alone.
    /// </summary>
    private float Attribute(FigureUnit figure) => figure.GetAttribute((AttrType)skill.targetParam);
    private float SqrDistance(FigureUnit figure) => unit.bounds.SqrDistance(figure.bounds.x, figure.bounds.y);
}
