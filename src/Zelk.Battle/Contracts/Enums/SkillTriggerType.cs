namespace Battle;

/// <summary>When the skill of a slot is cast.</summary>
public enum SkillTriggerType
{
    HpRatio = 0,
    Time = 1,
    AtkCount = 2,
    WeightRandom = 3,
    Start = 4,
}
