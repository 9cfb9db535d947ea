namespace Battle;

/// <summary>What a second buff of one family and one caster does to the first.</summary>
public enum BuffMergeType
{
    None = 0,
    Cover = 1,
    ResetTime = 2,
}
