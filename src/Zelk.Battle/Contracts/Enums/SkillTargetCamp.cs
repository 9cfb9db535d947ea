namespace Battle;

/// <summary>Whose figures a skill targets.</summary>
public enum SkillTargetCamp
{
    Self = 0,
    Enemy = 1,
}
