using System;

namespace Battle.Server;

/// <summary>A mystery boss; the battle parameter 1203 means boss 12 at level 3.</summary>
public sealed class MisteryCtrl : PVECtrl
{
    private const int LEVELS_PER_BOSS = 100;

    protected override void OnInit()
    {
        var (bossId, level) = Math.DivRem(info.battleParam, LEVELS_PER_BOSS);
        InitStage(
            tables.GetMisteryBossConfig(bossId, level)
            ?? throw BattleConfigException.Missing($"Level {level} of mystery boss {bossId}"));
    }
}
