namespace Battle.Card;

/// <summary>One card slot, with its cooldown and a copy of what every step reads of its card.</summary>
internal sealed class CardItem(int index, ICardInfo card, ICardOutput? output)
{
    public int index { get; } = index;
    public ICardInfo card { get; } = card;
    public int mpCost { get; } = card.mpCost;
    public CardEffectType effectType { get; } = card.config.effectType;
    public int weight { get; } = card.config.weight;

    /// <summary>Seconds until it may be played; it goes on falling below 0, which automatic play weighs.</summary>
    public float cooldown { get; private set; }

    /// <summary>Its play has begun but is not recorded yet.</summary>
    public bool isBeingPlayed { get; set; }

    public bool IsPlayable(int mp) => cooldown <= 0 && mp >= mpCost;

    public void Process(float deltaTime) => cooldown -= deltaTime;

    /// <summary>Raises the cooldown to this value; it is never lowered.</summary>
    public void Cooling(float value)
    {
        if (value <= cooldown)
            return;

        cooldown = value;
        output?.OnCooling(index, value);
    }
}
