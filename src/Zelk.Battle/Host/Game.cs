using System.Collections.Generic;
using Battle.Card;
using Battle.Logic;

namespace Battle;

/// <summary>Hosts one battle: its world, a card controller per camp, and the count of its steps.</summary>
public abstract class Game(ICoreData coreData, ICoreParam param, IGameView? gameView)
{
    private readonly ICore core = Core.Create(coreData, param, gameView?.battleView);
    private readonly OrderedDictionary<int, CardCtrl> cardCtrls = [];

    public virtual IGameInput input => core;

    /// <summary>The steps processed since the last start.</summary>
    public virtual long frame { get; protected set; }

    public bool isRunning
    {
        get;
        private set
        {
            if (field == value)
                return;

            field = value;
            gameView?.OnStatusChange(value);
        }
    }

    protected ICoreData coreData { get; } = coreData;
    protected IGameView? gameView { get; } = gameView;

    /// <summary>Sets the result sink; comes before the first figure.</summary>
    public void Init(IGameOutput gameOutput) => core.Init(gameOutput);

    /// <summary>Gives a camp a new controller; the camps are stepped in the order they first got one.</summary>
    public virtual ICardCtrl AddCardCtrl(int camp, ICardOutput? output) =>
        cardCtrls[camp] = new CardCtrl(gameView, camp, this, output);

    /// <summary>Stops and empties the world; the card controllers and the random source stay as they are.</summary>
    public virtual void Reset()
    {
        isRunning = false;
        input.OnReset();
        OnReset();
    }

    public virtual void Start()
    {
        isRunning = true;
        frame = 0;
    }

    public virtual void Process(float deltaTime)
    {
        if (!isRunning)
            return;

        frame++;
        core.Process(deltaTime);
        OnCoreProcessed();

        // The result sink may have stopped the battle in that step.
        if (!isRunning)
            return;

        foreach (var (_, cardCtrl) in cardCtrls)
            cardCtrl.Process(deltaTime);
        OnProcess(deltaTime);
    }

    public virtual void Stop(int failedCamp)
    {
        isRunning = false;
        input.Finish(failedCamp);
    }

    /// <summary>The card ids of the camp in slot order; null when it has no controller.</summary>
    public virtual List<int>? GetCards(int camp) => cardCtrls.TryGetValue(camp, out var ctrl) ? ctrl.GetCards() : null;

    /// <summary>The slot played in each frame, in order of play; null when the camp has no controller.</summary>
    public virtual IReadOnlyDictionary<long, int>? GetCardActions(int camp) =>
        cardCtrls.TryGetValue(camp, out var ctrl) ? ctrl.GetActions() : null;

    protected virtual void OnReset() { }

    /// <summary>Follows the world's part of a step: the first moment at which the world can be reset again.</summary>
    protected virtual void OnCoreProcessed() { }

    /// <summary>Ends every step after which the battle still runs.</summary>
    protected abstract void OnProcess(float deltaTime);
}
