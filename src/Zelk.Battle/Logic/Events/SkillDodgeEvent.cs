namespace Battle.Logic.Unit;

/// <summary>The attacker whose skill was dodged. No event of the battle carries it.</summary>
internal readonly record struct SkillDodgeEvent(FigureUnit attacker);
