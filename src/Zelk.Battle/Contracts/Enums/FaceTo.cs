namespace Battle;

/// <summary>A facing; its value is the sign of x in that direction.</summary>
public enum FaceTo
{
    Left = -1,
    Right = 1,
}
