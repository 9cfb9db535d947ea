using System;
using System.Collections.Generic;
using System.Globalization;
using Battle.Logic;

namespace Battle.Server;

/// <summary>Runs one recorded battle without a view: create, <see cref="Init"/>, <see cref="Simulate()"/>.</summary>
public abstract class ServerCtrl
{
    /// <summary>The seconds of one step.</summary>
    public const float PROCESS_INTERVAL = 0.0625f;

    /// <summary>Over seventeen hours of battle: whatever is undecided by then will stay so.</summary>
    private const int MAX_STEPS = 1_000_000;

    private bool isStarted;
    private bool isComplete;
    private Action<bool>? onComplete;

    // The mode's own constructor has not run yet, so the two overrides called here cannot rely on it.
    protected ServerCtrl()
    {
        game = OnCreateGame(tables, new CoreParam(isPVP));
        game.onComplete = isMainWin =>
        {
            isComplete = true;
            onComplete?.Invoke(isMainWin);
        };
    }

    protected static BattleMgr tables => BattleMgr.instance;

    protected ServerGame game { get; }
    protected BattleInfo info { get; private set; } = null!;
    protected PlayerData mainPlayerData { get; private set; } = null!;

    /// <summary>The input carries card plays, which the run replays.</summary>
    protected bool isRecord { get; private set; }

    protected virtual bool isPVP => false;

    /// <summary>The callback is told whether the main player won, once, inside the last step.</summary>
    public void SetOnComplete(Action<bool>? callback) => onComplete = callback;

    /// <summary>Reads the mode's configuration and, if the input has an actions map, starts the battle.</summary>
    public void Init(BattleInfo info)
    {
        this.info = info;
        isRecord = info.actions is not null;
        OnInit();
        if (isRecord)
            StartBattle(info);
    }

    /// <summary>Steps until the battle is decided.</summary>
    /// <exception cref="InvalidOperationException">It never started, or it does not end.</exception>
    public void Simulate() => Simulate(MAX_STEPS);

    /// <summary>As <see cref="Simulate()"/>, for a host that knows a tighter bound.</summary>
    public void Simulate(int maxSteps)
    {
        if (!isStarted)
            throw new InvalidOperationException("The battle never started: its input has no actions.");

        for (var steps = 0; !isComplete; steps++)
        {
            if (steps >= maxSteps)
                throw new InvalidOperationException($"The battle is still undecided after {maxSteps} steps.");
            Process(PROCESS_INTERVAL);
        }
    }

    /// <summary>One step, and then the card plays that were made before the next.</summary>
    public void Process(float deltaTime)
    {
        game.Process(deltaTime);
        if (isRecord)
            OnRecordProcess(game.frame);
    }

    /// <summary>The card plays that the run really made, under the key "root".</summary>
    public Json GetActionsJson()
    {
        var root = Json.Array();
        SetActionsJson(root);
        return Json.Object().Add("root", root);
    }

    protected static Json GetActionJson(IReadOnlyDictionary<long, int>? cardActions)
    {
        var json = Json.Object();
        if (cardActions is null)
            return json;

        foreach (var (frame, index) in cardActions)
            json.Add(frame.ToString(CultureInfo.InvariantCulture), index);
        return json;
    }

    protected abstract ServerGame OnCreateGame(ICoreData data, ICoreParam param);

    /// <summary>Reads the configuration of the mode.</summary>
    protected virtual void OnInit() { }

    /// <summary>Builds the opponent and starts the game.</summary>
    protected abstract void OnStartBattle(BattleInfo info);

    protected virtual PlayerArgs GetMainPlayerArgs() => new(
        ServerGame.MAIN_CAMP, isAuto: !isRecord && IsAuto(), IsAutoFixed(), GetRolePos, isRight: false,
        IsReturnIdlePos());

    protected virtual bool IsAuto() => false;
    protected virtual bool IsAutoFixed() => false;
    protected virtual bool IsReturnIdlePos() => false;
    protected abstract IBattleRolePos GetRolePos(int index);

    /// <summary>Replays the card plays recorded at this frame.</summary>
    protected virtual void OnRecordProcess(long frame) { }

    /// <summary>Appends the mode's entries to the actions record.</summary>
    protected abstract void SetActionsJson(Json root);

    private void StartBattle(BattleInfo info)
    {
        isComplete = false;
        mainPlayerData = new PlayerData(info.attacks, GetMainPlayerArgs());
        OnStartBattle(info);
        isStarted = true;
    }

    /// <summary>The parameters of every battle of the runner, which has no base rage and no race restraint.</summary>
    internal sealed class CoreParam(bool isPVP) : ICoreParam
    {
        public IBattleRange range { get; } = new BattleRange();
        public float baseCritDmgBonus { get; } = Utility.Thousandths(tables.GetValue<int>("baseCritDmgBonus"));
        public bool isPVP { get; } = isPVP;
        public IReadOnlyDictionary<int, int> baseRage { get; } = new Dictionary<int, int>();
        public IReadOnlyDictionary<int, HashSet<int>> raceRestraint { get; } = new Dictionary<int, HashSet<int>>();
        public IReadOnlyDictionary<int, int> raceRestraintEffect { get; } = new Dictionary<int, int>();
        public ILBuffConfig? blowBuff { get; } = tables.GetBuff(tables.GetValue<int>("battleBlowBuff"));
        public float blowRate { get; } = tables.GetValue<float>("battleBlowRate");

        private sealed class BattleRange : IBattleRange
        {
            private const float HALF_WIDTH = 960;

            // The tables spell this key so.
            public float top { get; } = Utility.Thousandths(tables.GetValue<int>("attleMarginTop"));
            public float bottom { get; } = Utility.Thousandths(tables.GetValue<int>("battleMarginBottom"));
            public float left => -HALF_WIDTH;
            public float right => HALF_WIDTH;
        }
    }
}
