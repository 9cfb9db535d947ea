namespace Battle;

/// <summary>What a skill slot of a figure holds.</summary>
public enum SkillSetType
{
    SuperSkill = 0,
    NormalAtk = 1,
    NormalSkill = 2,
    PassiveSkill = 3,
    PropSkill = 4,
}
