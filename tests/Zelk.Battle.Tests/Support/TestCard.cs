/*
 * Plays both the card and its configuration, so ICardInfo.config simply answers the same object.
 */
namespace Battle.Tests;

/// <summary>A card.</summary>
internal sealed record TestCard(int id, ISkillUnitConfig skillUnitConfig) : ICardInfo, ICardConfig
{
    public int mpCost { get; init; } = 1;
    public int cooldown { get; init; }
    public CardEffectType effectType { get; init; }
    public int weight { get; init; } = 10;

    ICardConfig ICardInfo.config => this;
}
