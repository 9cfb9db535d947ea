namespace Battle;

/// <summary>How a skill ranks its possible targets.</summary>
public enum SkillTargetType
{
    Nearest = 0,
    Appoint = 1,
    User = 2,
    LowHpRate = 3,
    HighHpRate = 4,
    Random = 5,
    Farthest = 6,
    AttrMax = 7,
    AttrMin = 8,
    HighRage = 9,
    LowRage = 10,
}
