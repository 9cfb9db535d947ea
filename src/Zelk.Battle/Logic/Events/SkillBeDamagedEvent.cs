namespace Battle.Logic.Unit;

/// <summary>A skill has hit the figure for more than 0.</summary>
internal readonly record struct SkillBeDamagedEvent(FigureUnit attacker, bool isCrit);
