namespace Battle.Logic.Unit;

/// <summary>A cast starts; handlers may force its hits to be critical through the context.</summary>
internal readonly record struct SkillUseEvent(SkillData skill, SkillContext context);
