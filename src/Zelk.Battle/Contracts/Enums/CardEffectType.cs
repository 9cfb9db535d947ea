namespace Battle;

/// <summary>The situation a card answers; automatic play prefers the higher value.</summary>
public enum CardEffectType
{
    Common = 0,
    DeBuffDispel = 1,
    DmgReduce = 2,
    Treat = 3,
    Revive = 4,
}
