using System;

namespace Battle.Server;

/// <summary>The game of one mode: it listens to its own battle and decides when, and for whom, it ends.</summary>
public abstract class ServerGame : Game, IGameOutput
{
    public const int MAIN_CAMP = 0;
    public const int OTHER_CAMP = 1;

    protected ServerGame(ICoreData coreData, ICoreParam param, ICommonGameView? gameView)
        : base(coreData, param, gameView)
    {
        Init(this);
        InitMainAgent(AddCardCtrl(MAIN_CAMP, gameView?.mainPlayerCards));
    }

    /// <summary>Is told whether the main player won.</summary>
    public Action<bool>? onComplete { get; set; }

    protected abstract BaseAgent? otherAgent { get; }
    protected abstract IRoleAgent mainAgent { get; }

    public void StartGame(int seed, IPlayerData mainData)
    {
        input.InitSeed(seed);
        mainAgent.Init(mainData);
        OnStartGame();
    }

    /// <summary>A camp has no figure left, or the time is out.</summary>
    public abstract void Finish(int failedCamp);

    public void OnFigureCreate(IFigureUnit figure)
    {
        if (figure.camp == MAIN_CAMP)
            mainAgent.OnFigureCreate();
        else if (figure.camp == OTHER_CAMP)
            otherAgent?.OnFigureCreate();
        _OnFigureCreate(figure);
    }

    public void OnFigureRemove(int camp, uint uid)
    {
        if (camp == MAIN_CAMP)
            mainAgent.OnFigureRemove();
        else if (camp == OTHER_CAMP)
            otherAgent?.OnFigureRemove();
    }

    public virtual void OnSuperSkillUse(IFigureUnit figure) { }
    public virtual void OnHpChange(IFigureUnit figure) { }
    public virtual void OnKill(IFigureUnit killer) { }
    public virtual void OnTreat(int camp, uint uid, int value) { }
    public virtual void OnDamage(int camp, uint uid, int value) { }
    public virtual void OnInjured(int camp, uint uid, int value) { }

    /// <summary>Creates the main agent; it runs before the constructor of the mode's game.</summary>
    protected abstract void InitMainAgent(ICardCtrl cardCtrl);

    /// <summary>Puts the first figures on the field and starts.</summary>
    protected abstract void OnStartGame();

    /// <summary>Follows the agents' count of a new figure.</summary>
    protected virtual void _OnFigureCreate(IFigureUnit figure) { }

    protected void EndGame(bool isMainWin) => onComplete?.Invoke(isMainWin);
}
