using System;

namespace Battle.Server;

/// <summary>A society series whose boss gains a buff stack for every fixed amount of damage it takes.</summary>
public sealed class SocietyBossGame(ICoreData coreData, ICoreParam param, ISocietyBossGameView? gameView)
    : SocietyGame(coreData, param, gameView)
{
    private int buffId;
    private int buffThreshold;
    private long buffDamage;
    private int buffCount;

    /// <summary>More buff stacks than this fail the run; a forged attack can ask for millions with one hit.</summary>
    public int maxStacks { get; set; } = int.MaxValue;

    private ISocietyBossGameView? view => (ISocietyBossGameView?)base.gameView;

    public void InitSocietyBoss(float time, int buffId, int buffThreshold)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(buffThreshold);
        InitSociety(time);
        this.buffId = buffId;
        this.buffThreshold = buffThreshold;
    }

    protected override void OnStartGame()
    {
        buffDamage = 0;
        buffCount = 0;
        base.OnStartGame();
    }

    protected override void OnDamageChange(int value)
    {
        buffDamage += value;
        if (buffCount + buffDamage / buffThreshold > maxStacks)
            throw new InvalidOperationException($"The boss would get more than {maxStacks} buff stacks.");

        if (buffDamage >= buffThreshold)
        {
            for (; buffDamage >= buffThreshold; buffDamage -= buffThreshold)
            {
                input.AddBuff(bossUid, buffId);
                buffCount++;
            }

            view?.OnBuffCountChange(buffCount);
        }

        view?.OnDamageChange(damage);
    }
}
