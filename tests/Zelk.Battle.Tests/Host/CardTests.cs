/*
 * Tests how a camp's cards gain and spend mana, cool down, get recorded and are chosen by
 * automatic play. The constructor puts one figure in each camp and builds a template card, which
 * the tests vary with "with" and hand to AddCards for camp 0. Orders go in through OnCard or
 * SetAuto, and results are read from the call log and from GetCardActions. Time runs at 16 steps a
 * second, so Run(3) ends at frame 48.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle.Logic.Unit;
using static Battle.CardEffectType;

namespace Battle.Tests;

public sealed class CardTests
{
    private readonly TestBattle battle = new();
    private readonly FigureUnit hero;
    private readonly TestCard card;

    public CardTests()
    {
        hero = battle.Add(new());
        battle.Add(new() { camp = 1 });
        card = new TestCard(70, new TestSkillUnit(battle.Define(new TestSkill())) { type = SkillUnitType.Area });
    }

    /// <summary>
    /// Filtered from the log anew at each read, so it shows the plays up to that moment.
    /// </summary>
    private string[] plays => battle.log.Calls("OnCardUse");

    [Fact]
    public void Mana_grows_to_its_cap_where_the_timer_stands_still()
    {
        var cards = battle.AddCards(0, new() { mp = 9 }, card);
        // One point takes 32 steps. Of these 112 steps the first 32 reach the cap of 10 and 80 are
        // left over. A timer that ran on at the cap would be 16 steps into a point, and the next
        // would come after 16 steps instead of the 32 expected below.
        battle.Run(7);

        cards.OnCard(0);

        Assert.Equal(32, battle.StepUntil(() => battle.log.Calls("Cards.OnMpChange").Length == 3));
        Assert.Equal(
            ["Cards.OnMpChange(10)", "Cards.OnMpChange(9)", "Cards.OnMpChange(10)"],
            battle.log.Calls("Cards.OnMpChange"));
    }

    [Fact]
    public void A_play_cools_all_cards_and_only_allowed_plays_are_recorded()
    {
        // The two points pay for just two plays, as mpRecover = 99 brings no more within the test.
        var rules = new TestCardData { mp = 2, mpRecover = 99, publicCooldown = 3, extraCooldown = 1.5f };
        var slow = card with { cooldown = 10 };
        var cards = battle.AddCards(0, rules, slow, card with { id = 71 }, card with { id = 72 });

        // Indexes -1 and 3 are out of range and are ignored. Card 0 is played, and card 1 is then
        // refused because that play has just set it cooling.
        foreach (var index in new[] { -1, 3, 0, 1 })
            cards.OnCard(index);
        battle.Run(3);
        cards.OnCard(1);
        battle.Run(3);
        // The cooldown of card 2 is over by now, so the empty mana alone refuses this play and
        // keeps it out of the record.
        cards.OnCard(2);

        // The played card cools for its own time less extraCooldown, 10 - 1.5 = 8.5, and the
        // others for the public 3. At the second play card 0 still has 5.5 left, more than 3, so
        // only card 2 is set again.
        Assert.Equal(
            ["Cards.OnCooling(0, 8.5)", "Cards.OnCooling(1, 3)", "Cards.OnCooling(2, 3)", "Cards.OnCooling(2, 3)"],
            battle.log.Calls("Cards.OnCooling"));
        // Each entry pairs the frame of a play with the card's index, not its id.
        Assert.Equal([new(0, 0), new KeyValuePair<long, int>(48, 1)], battle.game.GetCardActions(0)!.ToList());
        Assert.Equal([70, 71, 72], battle.game.GetCards(0));
        Assert.Null(battle.game.GetCardActions(1));
    }

    /// <summary>
    /// Card 70 is the plain one and 71 has the tested type. Treat wins at 500 hp, ties at 700 and
    /// loses at 1000. A clear winner costs no draw, while a tie costs one and has null as its
    /// played card.
    /// </summary>
    [Theory]
    [InlineData(CardEffectType.Treat, 500, 71, 0)]
    [InlineData(CardEffectType.Treat, 700, null, 1)]
    [InlineData(CardEffectType.Treat, 1000, 70, 0)]
    [InlineData(DmgReduce, 500, 71, 0)]
    [InlineData(DmgReduce, 1000, null, 1)]
    [InlineData(DeBuffDispel, 1000, 70, 0)]
    [InlineData(DeBuffDispel, 999, 71, 0)]
    [InlineData(Revive, 1000, 70, 0)]
    [InlineData(Revive, 0, 71, 0)]
    public void Automatic_play_prefers_the_card_that_is_needed_and_draws_among_equals(
        CardEffectType type, int hp, int? played, int choiceDraws)
    {
        hero.DamageDirectly(new Damage(null, 1000 - hp));
        // The value 999 also marks the row in which the hero carries a debuff to dispel.
        if (hp == 999)
            battle.Give(hero, new TestBuff { buffType = BuffType.Debuff });
        var rules = new TestCardData { mp = 1, mpWeightOffset = -10 };
        var cards = battle.AddCards(0, rules, card, card with { id = 71, effectType = type });

        // The camp's first card also draws for its virtual figure.
        Assert.Equal(choiceDraws + 1, battle.CountDraws(() => cards.SetAuto(true)));
        // A null leaves the prefix "OnCardUse(0, ", which accepts either card.
        Assert.StartsWith($"OnCardUse(0, {played}", Assert.Single(plays), StringComparison.Ordinal);
    }

    [Fact]
    public void A_drawn_card_that_cannot_be_paid_wastes_the_check()
    {
        // The huge weight makes this card the one drawn, though its cost of 9 is far above the
        // single point of mana.
        var dear = card with { mpCost = 9, weight = 1_000_000 };
        battle.AddCards(0, new() { isAuto = true, mp = 1, mpRecover = 99 }, dear, card);

        // Three seconds bring three draws, one per check. A failed check does not fall back on the
        // other card, which could be paid.
        Assert.Equal(3, battle.CountDraws(() => battle.Run(3)));
        Assert.Empty(plays);
    }

    [Fact]
    public void Fixed_automatic_play_takes_no_orders()
    {
        // No step is run, so automatic play cannot add a card use of its own to the log.
        var cards = battle.AddCards(0, new() { isAuto = true, autoFixed = true, mp = 5 }, card);

        cards.SetAuto(false);
        cards.OnCard(0);

        Assert.Empty(battle.log.Calls("OnCardUse", "Cards.OnAutoChange"));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 1)]
    public void A_play_sets_off_further_plays_but_a_free_card_never_itself(int mpCost, int expectedPlays)
    {
        var cards = battle.AddCards(0, new() { mp = 3 }, card with { mpCost = mpCost });

        cards.SetAuto(true);

        Assert.Equal(expectedPlays, plays.Length);
        // Three plays in one chain leave a single recorded action, and mana is likewise reported
        // once, with its final value.
        Assert.Single(battle.game.GetCardActions(0)!);
        Assert.Equal([$"Cards.OnMpChange({3 - mpCost * 3})"], battle.log.Calls("Cards.OnMpChange"));
    }

    [Fact]
    public void Free_cards_do_not_set_one_another_off_without_end()
    {
        var free = card with { mpCost = 0 };
        var cards = battle.AddCards(0, new(), free, free, free);

        cards.SetAuto(true);
        battle.Run(20);

        var checks = battle.game.GetCardActions(0)!.Count;
        // Some check must set off more than one play, but none may play a card twice, which limits
        // three cards to three plays a check.
        Assert.InRange(plays.Length, checks + 1, 3 * checks);
    }

    [Fact]
    public void A_card_of_an_unknown_class_is_played_when_nothing_ranks_higher()
    {
        battle.AddCards(0, new() { mp = 1 }, card with { effectType = (CardEffectType)(-1) }).SetAuto(true);

        Assert.Single(plays);
    }
}
