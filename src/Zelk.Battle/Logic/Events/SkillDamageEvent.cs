namespace Battle.Logic.Unit;

/// <summary>The figure's skill has hit a target for more than 0.</summary>
internal readonly record struct SkillDamageEvent(SkillData skill, FigureUnit target, bool isCrit);
