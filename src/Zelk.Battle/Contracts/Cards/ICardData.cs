namespace Battle;

/// <summary>The card rules of one camp.</summary>
public interface ICardData
{
    bool isAuto { get; }

    /// <summary>Automatic play cannot be switched.</summary>
    bool autoFixed { get; }

    /// <summary>The mana at the start of each team fight.</summary>
    int mp { get; }

    int mpMax { get; }

    /// <summary>Seconds per mana point.</summary>
    float mpRecover { get; }

    /// <summary>Seconds of cooldown that a play puts on the other cards.</summary>
    int publicCooldown { get; }

    /// <summary>Weight in automatic play per second of cooldown.</summary>
    int cooldownWeightOffset { get; }

    /// <summary>Weight in automatic play per missing mana point.</summary>
    int mpWeightOffset { get; }

    /// <summary>Seconds taken off the played card's own cooldown.</summary>
    float extraCooldown { get; }
}
