/*
 * Reads one card row and serves it as both the card's config and its skill's, which works because
 * a card has a single grade.
 */
using Battle;
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>A card, which comes in one grade.</summary>
internal sealed class CardRow : ICardConfig, ICardSkillConfig
{
    public CardRow(Field row)
    {
        row.Shown("name", "description", "icon");
        cardId = row["id"].Int();
        grade = row["grade"].Int(min: 0);
        // The card must name a skill unit: unlike OptionalId, this does not take 0 as none.
        skillId = row["skillUnit"].Id(Table.SKILL_UNITS);
        mpCost = row["mpCost"].Int(min: 0);
        cooldown = row["cooldown"].Int(min: 0);
        effectType = row["effectType"].Kind<CardEffectType>();
        weight = row["weight"].Int();
    }

    public int cardId { get; }
    public int grade { get; }
    public int skillId { get; }
    public int mpCost { get; }
    public int cooldown { get; }
    public CardEffectType effectType { get; }
    public int weight { get; }
}
