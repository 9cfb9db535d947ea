namespace Battle;

/// <summary>The rank of a figure.</summary>
public enum UnitType
{
    Role = 0,
    Monster = 1,
    Boss = 2,
}
