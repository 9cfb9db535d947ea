/*
 * Pairs the monsters of the input with the waves of a stage and starts the fight. A derived class
 * finds its stage in OnInit and hands over the waves through Init or InitStage; OnStartBattle then
 * builds the monsters from them and passes them to the game. The game made by OnCreateGame must be
 * a PVEGame, since pveGame casts to it.
 */
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>The modes in which each team of the player meets one wave of a stage's monsters.</summary>
public abstract class PVECtrl : DuelCtrl
{
    private IReadOnlyList<IBattleMonsterWave> monsterInfo = [];
    private List<List<IMonsterData>> monsters = [];

    protected PVEGame pveGame => (PVEGame)game;

    /// <summary>The monsters' hp never changes.</summary>
    protected virtual bool banMonsterHpChg => false;

    protected void Init(IReadOnlyList<IBattleMonsterWave> monsterInfo) => this.monsterInfo = monsterInfo;

    /// <summary>All that a plain stage needs: its waves and its time.</summary>
    protected void InitStage(IPVEConfig stage)
    {
        Init(stage.monsterInfo);
        pveGame.InitPVE(stage.battleTime);
    }

    protected override ServerGame OnCreateGame(ICoreData data, ICoreParam param) => new PVEGame(data, param, null);

    protected override void OnStartBattle(BattleInfo info)
    {
        monsters = GetMonsters(info.defends.Get("monsterInfo"), GetBossId());
        pveGame.StartGame(info.seedId, mainPlayerData, monsters);
    }

    protected override void SetOtherCampFigureJson(Json data, int teamIndex, int index)
    {
        // Teams count from 1 here but the list from 0. A team or monster that is not found leaves
        // the node without a level.
        if (monsters.Count >= teamIndex
            && monsters[teamIndex - 1].Find(monster => monster.index == index)?.info is MonsterInfo found)
            data.Add("level", found.level);
    }

    /// <summary>
    /// The first flagged slot with a known monster, in wave order, names the boss; 0 means none.
    /// The result is one id for the whole stage, so a monster with that id counts as boss in any
    /// wave.
    /// </summary>
    private int GetBossId()
    {
        foreach (var wave in monsterInfo)
        {
            foreach (var slot in wave.data)
            {
                if (slot.flag > 0 && tables.HasMonster(slot.id))
                    return slot.id;
            }
        }

        return 0;
    }

    private List<List<IMonsterData>> GetMonsters(Json data, int bossId)
    {
        // The input may hold fewer waves than the stage but not more: 4 against a stage of 3
        // throws for wave 4.
        if (data.GetLength() > monsterInfo.Count)
            throw BattleConfigException.Missing($"Wave {monsterInfo.Count + 1} of the stage");

        var waves = new List<List<IMonsterData>>();
        for (var i = 0; i < data.GetLength(); i++)
            waves.Add(GetMonsterTeam(data.Get(i), monsterInfo[i], bossId));
        return waves;
    }

    private List<IMonsterData> GetMonsterTeam(Json data, IBattleMonsterWave wave, int bossId) =>
        data.ConvertAll<IMonsterData>(monster => new MonsterData(monster, wave, bossId, GetRolePos, banMonsterHpChg));
}
