using System;
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A single fight against timed waves, won by clearing the last.</summary>
public sealed class EndlessGame : ServerGame
{
    /// <summary>The longest wait for the next wave once the field is clear, in seconds.</summary>
    private const float QUICK_TIME = 3;

    private readonly EndlessMonsterAgent monsterAgent;
    private EndlessRoleAgent roleAgent = null!;
    private Action? onNextWave;
    private int wave;
    private int maxWaveCount;
    private float timer;

    /// <summary>The first wave is announced but has not come yet.</summary>
    private bool wavePrepare;

    /// <summary>The next wave has been asked for.</summary>
    private bool waveEnd;

    public EndlessGame(ICoreData coreData, ICoreParam param, IEndlessGameView? gameView)
        : base(coreData, param, gameView) => monsterAgent = new EndlessMonsterAgent(OTHER_CAMP, this);

    public int passWaveCount { get; private set; }

    /// <summary>The number of the wave that <see cref="Refresh"/> will bring in.</summary>
    public int nextWave => wavePrepare ? wave : wave + 1;

    protected override BaseAgent otherAgent => monsterAgent;
    protected override IRoleAgent mainAgent => roleAgent;

    private IEndlessGameView? view => (IEndlessGameView?)gameView;
    private bool isLastWave => passWaveCount >= maxWaveCount - 1;

    public void InitEndless(int maxWaveCount, Action onNextWave)
    {
        this.maxWaveCount = maxWaveCount;
        this.onNextWave = onNextWave;
    }

    /// <param name="time">The seconds until the first wave.</param>
    public void StartGame(int seed, IPlayerData mainData, int wave, float time)
    {
        this.wave = wave;
        timer = time;
        StartGame(seed, mainData);
        view?.OnRefresh(wave, timer);
    }

    /// <summary>Brings in the next wave; what is left of earlier ones stays.</summary>
    public void Refresh(List<IMonsterData> monsters, float time)
    {
        wave = nextWave;
        if (!wavePrepare)
            passWaveCount++;

        wavePrepare = waveEnd = false;
        timer = time;
        monsterAgent.Enter(monsters);
        view?.OnRefresh(wave, timer);
    }

    public override void Finish(int failedCamp)
    {
        // The step goes on after the last figure of a camp falls, and may take the other camp's last one too.
        if (!isRunning)
            return;

        var isMainWin = failedCamp != MAIN_CAMP;
        if (isMainWin && !isLastWave)
        {
            ShortenWait();
            return;
        }

        if (isMainWin)
            passWaveCount++;
        Stop(failedCamp);
        EndGame(isMainWin);
    }

    protected override void InitMainAgent(ICardCtrl cardCtrl) => roleAgent = new(MAIN_CAMP, this, cardCtrl);

    protected override void OnStartGame()
    {
        passWaveCount = 0;
        wavePrepare = true;
        waveEnd = false;
        roleAgent.Enter();
        Start();
    }

    protected override void OnProcess(float deltaTime)
    {
        // The last wave has no time; the wait for it has, even when it is the only one.
        if (waveEnd || (isLastWave && !wavePrepare) || (timer -= deltaTime) > 0)
            return;

        waveEnd = true;
        onNextWave?.Invoke();
    }

    private void ShortenWait()
    {
        if (timer <= QUICK_TIME)
            return;

        timer = QUICK_TIME;
        view?.OnRefresh(wave, timer);
    }
}
