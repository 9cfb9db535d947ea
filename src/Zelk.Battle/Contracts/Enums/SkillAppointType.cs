namespace Battle;

/// <summary>How a cast is aimed.</summary>
public enum SkillAppointType
{
    NoAppoint = 0,
    AppointTarget = 1,
    AppointPos = 2,
    AppointDirection = 3,
    Horizontal = 4,
}
