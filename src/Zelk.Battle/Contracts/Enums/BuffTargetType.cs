namespace Battle;

/// <summary>Who receives a buff that a skill gives.</summary>
public enum BuffTargetType
{
    SkillTarget = 0,
    UserTarget = 1,
    SelfCamp = 2,
    EmenyCamp = 3,
}
