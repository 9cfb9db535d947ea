namespace Battle;

/// <summary>How automatic play values a card.</summary>
public interface ICardConfig
{
    CardEffectType effectType { get; }
    int weight { get; }
}
