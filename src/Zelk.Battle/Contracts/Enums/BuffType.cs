namespace Battle;

/// <summary>Whether a buff helps or harms; dispels go by it.</summary>
public enum BuffType
{
    Buff = 0,
    Debuff = 1,
}
