using System.Collections.Generic;
using System.Diagnostics;
using Battle.Client.Local;
using Battle.Logic;

namespace Battle.Tests;

/// <summary>
/// A whole battle made up from a seed, over every kind of effect, with cards and with commands from outside. Its
/// records exist from construction on, so that a view can be made for them before <see cref="Start"/>.
/// </summary>
internal sealed class RandomBattle
{
    public const float STEP = 0.0625f;
    public const int STEP_LIMIT = 400;

    // Clones that clone and heals that give healing buffs multiply without end; past these, a battle has timed out.
    private const int CROWD_LIMIT = 60;
    private const int ID_LIMIT = 5000;

    private const int CAMPS = 2;
    private const int CARDS = 3;

    private readonly int seed;
    private readonly Dice dice;
    private readonly RandomContent content;
    private readonly List<TestFigure> figures = [];
    private readonly List<(TestCardData rules, List<ICardInfo> cards)> hands = [];
    private readonly List<ICardCtrl> cardCtrls = [];
    private readonly List<uint> figureIds = [];

    public RandomBattle(int seed)
    {
        this.seed = seed;
        dice = new Dice(seed);
        content = new RandomContent(dice);
        param = NewParam();
        for (var camp = 0; camp < CAMPS; camp++)
        {
            figures.AddRange(dice.Several(1, 5, () => NewFigure(camp)));
            hands.Add(NewHand());
        }
    }

    public TestTables tables => content.tables;
    public TestParam param { get; }
    public TestOutput output { get; } = new(log: null);
    public ILocalGame game { get; private set; } = null!;
    public Core core => (Core)game.input;

    /// <summary>A digest of every step so far.</summary>
    public ulong hash { get; private set; }

    /// <summary>How long the battle itself took for the last step, in ticks of the stopwatch.</summary>
    public long stepTicks { get; private set; }

    public bool isOver => game.frame >= STEP_LIMIT || output.FiguresOf(0) == 0 || output.FiguresOf(1) == 0
        || output.FiguresOf(0) + output.FiguresOf(1) > CROWD_LIMIT || core.lastId > ID_LIMIT;

    /// <summary>Plays the battle of a seed to its end, and answers its digest.</summary>
    public static ulong Play(int seed, IGameView? view = null)
    {
        var battle = new RandomBattle(seed);
        battle.Start(view);
        while (!battle.isOver)
            battle.Step();
        return battle.hash;
    }

    public void Start(IGameView? view = null)
    {
        game = BattleLocalGame.Create(tables, param, output, view);
        game.input.InitSeed(seed);
        foreach (var figure in figures)
            figureIds.Add((figure.isBoss ? core.AddMonster(figure, figure) : core.AddRole(figure, figure)).uid);
        foreach (var (rules, cards) in hands)
        {
            var ctrl = game.AddCardCtrl(cardCtrls.Count, output: null);
            ctrl.Init(rules);
            ctrl.InitCards(cards);
            cardCtrls.Add(ctrl);
        }
        game.Start();
    }

    public void Step()
    {
        if (dice.OneIn(10))
            Command();
        var start = Stopwatch.GetTimestamp();
        game.Process(STEP);
        stepTicks = Stopwatch.GetTimestamp() - start;
        hash = StateHash.Of(core, hash);
    }

    /// <summary>Does what a player or a script might do between two steps.</summary>
    private void Command()
    {
        var figure = dice.Of(figureIds);
        if (dice.OneIn(2))
            dice.Of(cardCtrls).OnCard(dice.Between(0, CARDS - 1));
        else if (dice.OneIn(2))
            game.input.AddBuff(figure, content.AnyBuff());
        else if (dice.OneIn(2))
            game.input.AddRage(figure, 100);
        else if (dice.OneIn(8))
            game.input.DeleteFigure(figure);
        else
            game.input.SetFigurePos(figure, dice.Between(-1000, 1000), dice.Between(-350, 350));
    }

    private TestParam NewParam()
    {
        var blow = new TestBuff(new TestBuffEffect(BuffEffectType.Blow))
        {
            tag = Flag.BUFF_CTRL | Flag.BUFF_BLOW,
            time = 0.4f,
        };
        tables.Define(blow);
        return new TestParam
        {
            isPVP = dice.OneIn(2),
            blowBuff = blow,
            blowRate = 0.2f,
            baseRage = { [0] = 5, [1] = 10 },
            raceRestraint = { [0] = [1], [1] = [2], [2] = [0] },
            raceRestraintEffect = { [(int)AttrType.CritRate] = 100, [101] = 100 },
        };
    }

    private TestFigure NewFigure(int camp)
    {
        var figure = content.NewFigure() with
        {
            camp = camp,
            posX = (camp == 0 ? -1 : 1) * dice.Between(100, 600),
            posY = dice.Between(-250, 250),
            rage = dice.Between(-1, 100),
            isBoss = dice.OneIn(10),
            banHpChg = dice.OneIn(50),
            returnIdlePos = dice.OneIn(4),
            extraEffects = dice.Several(0, 4, content.NewExtraEffect),
        };
        tables.Define(figure);
        return figure;
    }

    private (TestCardData, List<ICardInfo>) NewHand()
    {
        var rules = new TestCardData
        {
            isAuto = dice.OneIn(2),
            mp = dice.Between(0, 5),
            mpRecover = dice.Seconds(500, 2000),
            publicCooldown = dice.Between(0, 2),
            cooldownWeightOffset = -2,
            mpWeightOffset = -5,
            extraCooldown = dice.Switch(),
        };
        List<ICardInfo> cards = [];
        while (cards.Count < CARDS)
            cards.Add(content.NewCard(id: hands.Count * CARDS + cards.Count + 1));
        return (rules, cards);
    }
}
