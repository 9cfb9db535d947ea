using System;
using System.Collections.Generic;

namespace Battle.Card;

/// <summary>One camp's cards: mana, cooldowns, plays by hand or by itself, and the record of those plays.</summary>
internal sealed class CardCtrl : ICardCtrl
{
    /// <summary>Seconds without a mana gain after which automatic play looks again.</summary>
    private const float CHECK_INTERVAL = 1;

    private readonly IGameView? gameView;
    private readonly int camp;
    private readonly Game game;
    private readonly ICardOutput? output;
    private readonly CardChooser chooser;
    private readonly List<CardItem> cardItems = [];
    private readonly OrderedDictionary<long, int> actions = [];
    private bool isAuto;
    private float checkTimer;
    private float mpTimer;
    private int mp;

    public CardCtrl(IGameView? gameView, int camp, Game game, ICardOutput? output)
    {
        this.gameView = gameView;
        this.camp = camp;
        this.game = game;
        this.output = output;
        chooser = new CardChooser(game.input, camp);
        output?.OnInitInput(this);
    }

    private CardRules data
    {
        get => field ?? throw new InvalidOperationException($"Camp {camp} has no card rules: call Init first.");
        set;
    }

    public void Init(ICardData data)
    {
        this.data = new CardRules(data);
        isAuto = data.isAuto;
    }

    public void InitCards(List<ICardInfo> cards)
    {
        checkTimer = mpTimer = 0;
        actions.Clear();
        cardItems.Clear();
        foreach (var card in cards)
            cardItems.Add(new CardItem(cardItems.Count, card, output));
        mp = data.mp;
        output?.OnInit(mp, data.mpRecover, [.. cards], isAuto, data.autoFixed);
    }

    public void OnCard(int index)
    {
        if (!isAuto && index >= 0 && index < cardItems.Count && cardItems[index].IsPlayable(mp))
            UseCard(cardItems[index]);
    }

    public void SetAuto(bool value)
    {
        if (data.autoFixed)
            return;

        isAuto = value;
        if (isAuto)
            CheckAuto();
        output?.OnAutoChange(isAuto);
    }

    public void Process(float deltaTime)
    {
        foreach (var item in cardItems)
            item.Process(deltaTime);
        if (UpdateMp(deltaTime) || !isAuto)
            return;

        checkTimer += deltaTime;
        if (checkTimer >= CHECK_INTERVAL)
        {
            checkTimer = 0;
            CheckAuto();
        }
    }

    public List<int> GetCards() => cardItems.ConvertAll(item => item.card.id);

    public OrderedDictionary<long, int> GetActions() => new(actions);

    /// <summary>Gains at most one point of mana; true when it did.</summary>
    private bool UpdateMp(float deltaTime)
    {
        if (mp >= data.mpMax || (mpTimer += deltaTime) < data.mpRecover)
            return false;

        mpTimer -= data.mpRecover;
        mp++;
        OnMpChg();
        return true;
    }

    // An automatic play reports its own change of mana.
    private void OnMpChg()
    {
        if (!isAuto || !CheckAuto())
            output?.OnMpChange(mp);
    }

    /// <summary>Lets automatic play choose; true when it played a card.</summary>
    private bool CheckAuto()
    {
        // Every play checks again, so a free card without a cooldown would set itself off without end.
        if (chooser.Choose(cardItems, mp, data) is not { } item || !item.IsPlayable(mp)
            || item is { isBeingPlayed: true, mpCost: <= 0 })
            return false;

        UseCard(item);
        return true;
    }

    private void UseCard(CardItem item)
    {
        item.Cooling(item.card.cooldown - data.extraCooldown);
        foreach (var other in cardItems)
        {
            if (other != item)
                other.Cooling(data.publicCooldown);
        }

        // Cards face right, with unmirrored offsets, for both camps.
        var unit = item.card.skillUnitConfig;
        game.input.AddSkillUnit(
            unit, new SkillUnitParam(camp, unit.offsetX, unit.offsetY, FaceTo.Right, isTop: true, banReverse: true, 0));

        mp -= item.mpCost;
        item.isBeingPlayed = true;
        OnMpChg();
        item.isBeingPlayed = false;

        // The stored format has one play per frame: this one replaces any that it has just set off.
        actions[game.frame] = item.index;
        gameView?.OnCardUse(camp, item.card.id);
    }
}
