namespace Battle.Tests;

/// <summary>Card rules. By default play is by hand, and mana grows from 0 to 10 at a point every two seconds.</summary>
internal sealed record TestCardData : ICardData
{
    public bool isAuto { get; init; }
    public bool autoFixed { get; init; }
    public int mp { get; init; }
    public int mpMax { get; init; } = 10;
    public float mpRecover { get; init; } = 2;
    public int publicCooldown { get; init; }
    public int cooldownWeightOffset { get; init; }
    public int mpWeightOffset { get; init; }
    public float extraCooldown { get; init; }
}
