namespace Battle;

/// <summary>Whether a skill unit flies or acts where it is placed.</summary>
public enum SkillUnitType
{
    Bullet = 0,
    Area = 1,
}
