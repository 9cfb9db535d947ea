namespace Battle.Server;

/// <summary>A card at one grade.</summary>
public interface ICardSkillConfig
{
    int cardId { get; }
    int grade { get; }

    /// <summary>The id of the skill unit that it puts on the field.</summary>
    int skillId { get; }

    int mpCost { get; }

    /// <summary>In seconds.</summary>
    int cooldown { get; }
}
