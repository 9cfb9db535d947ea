using System;

namespace Battle.Server;

/// <summary>A monster of the input and the place where it enters.</summary>
internal sealed class MonsterData : IMonsterData
{
    /// <summary>A monster of a stage's wave, on the mirror image of the heroes' slot with its index.</summary>
    public MonsterData(
        Json data, IBattleMonsterWave wave, int bossId, Func<int, IBattleRolePos> getRolePos, bool banHpChg)
    {
        index = data.Get("index").GetInt();
        info = new MonsterInfo(data, GetExtraSizeRatio(wave, index), bossId);

        var slot = getRolePos(index);
        param = new FigureParam(ServerGame.OTHER_CAMP, -slot.x, slot.y, FaceTo.Left, banHpChg, returnIdlePos: false);
    }

    /// <summary>A monster at a place of the caller's choice.</summary>
    public MonsterData(IMonsterInfo info, FaceTo faceTo, float x, float y)
    {
        this.info = info;
        param = new FigureParam(ServerGame.OTHER_CAMP, x, y, faceTo, banHpChg: false, returnIdlePos: false);
    }

    public int index { get; }
    public IMonsterInfo info { get; }
    public IFigureParam param { get; }

    private static float GetExtraSizeRatio(IBattleMonsterWave wave, int index)
    {
        foreach (var slot in wave.data)
        {
            if (slot.pos == index)
                return slot.extraSizeRatio;
        }

        return 0;
    }
}
