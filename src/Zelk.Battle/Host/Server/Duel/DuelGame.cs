using System;
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A series of team fights, each on a fresh field with a fresh timer.</summary>
public abstract class DuelGame(ICoreData coreData, ICoreParam param, IDuelGameView? gameView)
    : ServerGame(coreData, param, gameView)
{
    private readonly OrderedDictionary<int, DuelResult> results = [];
    private float time;
    private float battleTimer;
    private int teamIndex;
    private bool isDecided;
    private bool isNextTeamDue;

    /// <summary>Lets a host time the two steps between fights: setting up the field, then starting.</summary>
    public Action<Action, Action>? onTransit { get; set; }

    public DuelRoleAgent mainDuelAgent { get; private set; } = null!;
    public abstract DuelAgent otherDuelAgent { get; }

    protected override BaseAgent otherAgent => otherDuelAgent;
    protected override IRoleAgent mainAgent => mainDuelAgent;

    private IDuelGameView? view => (IDuelGameView?)base.gameView;

    /// <summary>Sets the seconds of each fight and starts the series over.</summary>
    public void InitDuel(float time)
    {
        this.time = time;
        ResetDuel();
    }

    /// <summary>The current fight, counted from 1.</summary>
    public int GetTeamIndex() => teamIndex;

    public int GetTeamCount() => mainDuelAgent.count;

    /// <summary>The finished fights by their index, in order.</summary>
    public IReadOnlyDictionary<int, DuelResult> GetResults() => results;

    public override void Finish(int failedCamp)
    {
        // The step goes on after the last figure of a camp falls, and may take the other camp's last one too.
        if (isDecided)
            return;

        isDecided = true;
        var isMainWin = failedCamp != MAIN_CAMP || IsMustWin();
        results[teamIndex] = new DuelResult(this, isMainWin);
        OnFinish(isMainWin);
        Stop(failedCamp);
        if (FinishCheck(isMainWin))
            EndGame(isMainWin);
        else
            isNextTeamDue = true;
    }

    public override void OnTreat(int camp, uint uid, int value) => GetAgent(camp)?.OnTreat(uid, value);
    public override void OnDamage(int camp, uint uid, int value) => GetAgent(camp)?.OnDamage(uid, value);
    public override void OnInjured(int camp, uint uid, int value) => GetAgent(camp)?.OnInjured(uid, value);

    public override void Process(float deltaTime)
    {
        // A command between two steps can decide a fight as well.
        NextTeamIfDue();
        base.Process(deltaTime);
        NextTeamIfDue();
    }

    // The rest of this step already belongs to the next fight, whose timer therefore starts one step short.
    protected override void OnCoreProcessed() => NextTeamIfDue();

    protected override void InitMainAgent(ICardCtrl cardCtrl) => mainDuelAgent = new(MAIN_CAMP, this, cardCtrl);

    protected override void OnStartGame()
    {
        Enter();
        StartUp();
    }

    protected override void OnProcess(float deltaTime)
    {
        battleTimer -= deltaTime;
        if (battleTimer <= 0)
            Finish(MAIN_CAMP);
        else
            _OnProcess(deltaTime);
    }

    /// <summary>Ends every step of a fight that still has time.</summary>
    protected virtual void _OnProcess(float deltaTime) { }

    /// <summary>The figures of both camps stand on the field.</summary>
    protected virtual void OnEnter() { }

    protected virtual void OnStartUp() { }

    /// <summary>The result of a fight is stored; the game has not stopped yet.</summary>
    protected virtual void OnFinish(bool isMainWin) { }

    /// <summary>Whether every fight counts as won, however it ends.</summary>
    protected virtual bool IsMustWin() => false;

    /// <summary>Whether the series ends with this fight.</summary>
    protected virtual bool FinishCheck(bool isMainWin) => !isMainWin || teamIndex >= GetTeamCount();

    private DuelAgent? GetAgent(int camp) => camp switch
    {
        MAIN_CAMP => mainDuelAgent,
        OTHER_CAMP => otherDuelAgent,
        _ => null,
    };

    private void ResetDuel()
    {
        teamIndex = 1;
        results.Clear();
    }

    private void Enter()
    {
        isDecided = false;
        battleTimer = time;
        view?.OnTimerChange(time);
        mainDuelAgent.Enter(teamIndex);
        otherDuelAgent.Enter(teamIndex);
        OnEnter();
    }

    private void StartUp()
    {
        Start();
        OnStartUp();
    }

    // Never inside the world's step: its reset would wait for the end of the step and take the new figures along.
    private void NextTeamIfDue()
    {
        if (!isNextTeamDue)
            return;

        isNextTeamDue = false;
        NextTeam();
    }

    private void NextTeam()
    {
        teamIndex++;
        if (onTransit is not null)
        {
            onTransit(SetUp, StartUp);
            return;
        }

        SetUp();
        StartUp();

        void SetUp()
        {
            Reset();
            Enter();
        }
    }
}
