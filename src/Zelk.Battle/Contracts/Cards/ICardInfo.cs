namespace Battle;

/// <summary>A card with everything needed to play it.</summary>
public interface ICardInfo : ICard
{
    /// <summary>In seconds.</summary>
    int cooldown { get; }

    /// <summary>What the card puts on the field.</summary>
    ISkillUnitConfig skillUnitConfig { get; }

    ICardConfig config { get; }
}
