using System;
using System.Collections.Generic;

namespace Battle.Card;

/// <summary>Automatic play's choice: a weighted draw among the cards that answer the most urgent need.</summary>
internal sealed class CardChooser(IGameInput input, int camp)
{
    /// <summary>A camp with a figure below this hp ratio needs protection and healing.</summary>
    private const float HP_THRESHOLD = 0.6f;

    /// <summary>Room for this many cards is made at the start, so that choosing allocates nothing.</summary>
    private const int USUAL_HAND = 8;

    private readonly List<(CardItem item, CardEffectType urgency)> useful = new(USUAL_HAND);
    private readonly List<CardItem> candidates = new(USUAL_HAND);
    private readonly List<int> weights = new(USUAL_HAND);
    private readonly WeightRandomPool pool = new(new int[USUAL_HAND], input.RandomFloat);

    /// <summary>The card to play next. It may not be playable yet, which is how the camp saves up for it.</summary>
    public CardItem? Choose(List<CardItem> cardItems, int mp, CardRules rules)
    {
        if (!input.HasValidEnemy(camp))
            return null;

        useful.Clear();
        CardEffectType? highestPlayable = null;
        foreach (var item in cardItems)
        {
            if (Classify(item.effectType) is not { } urgency)
                continue;

            useful.Add((item, urgency));
            if (item.IsPlayable(mp) && (highestPlayable is null || urgency > highestPlayable))
                highestPlayable = urgency;
        }

        var bar = highestPlayable ?? CardEffectType.Common;
        candidates.Clear();
        weights.Clear();
        foreach (var (item, urgency) in useful)
        {
            var weight = rules.mpWeightOffset * Math.Max(0, item.mpCost - mp) + item.weight
                + rules.cooldownWeightOffset * (int)MathF.Ceiling(item.cooldown);
            if (urgency < bar || weight <= 0)
                continue;

            candidates.Add(item);
            weights.Add(weight);
        }

        if (candidates.Count <= 1)
            return candidates is [var only] ? only : null;

        pool.SetWeights(weights);
        return candidates[pool.Random()];
    }

    /// <summary>How urgent a card of this type is now; null when it would be wasted.</summary>
    private CardEffectType? Classify(CardEffectType type) => type switch
    {
        CardEffectType.DeBuffDispel => input.HasCanDispelDebuff(camp) ? type : null,
        CardEffectType.Revive => input.HasDeadMainFigure(camp) ? type : null,
        CardEffectType.DmgReduce => input.GetMinHpRatio(camp) < HP_THRESHOLD ? type : CardEffectType.Common,
        CardEffectType.Treat => input.GetMinHpRatio(camp) switch
        {
            < HP_THRESHOLD => type,
            < 1 => CardEffectType.Common,
            _ => null,
        },
        _ => type,
    };
}
