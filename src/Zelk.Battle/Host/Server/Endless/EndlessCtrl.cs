using System;
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>One team against wave after wave from both flanks; it keeps no statistics and replays no cards.</summary>
public sealed class EndlessCtrl : ServerCtrl
{
    /// <summary>The highest wave number that a run can reach.</summary>
    private const int LAST_WAVE = 540;

    private static readonly Area CLOSE_AREA = new(pos: -600, origin: -120, height: 400, max: 400);
    private static readonly Area OTHER_AREA = new(pos: -800, origin: -120, height: 400, max: 400);

    /// <summary>Answers the monsters of the wave with this number, counted from 1, when it is due.</summary>
    /// <remarks>Without it the battle waits for a call of <see cref="Refresh"/>.</remarks>
    public Func<int, Json>? waveSource { get; set; }

    /// <summary>The waves passed before this run.</summary>
    private static int curWave => 0;

    private new EndlessGame game => (EndlessGame)base.game;

    /// <summary>Brings in the next wave.</summary>
    public void Refresh(Json data) => game.Refresh(GetMonsters(data), tables.GetValue<float>("endlessBrushTime"));

    /// <summary>Every entry of a wave as many times as it asks, on either flank.</summary>
    internal static List<IMonsterData> GetMonsters(Json data)
    {
        List<IMonsterInfo> close = [], others = [];
        for (var i = 0; i < data.GetLength(); i++)
        {
            var entry = data.Get(i);
            var info = new MonsterInfo(entry, entry.Get("extraSizeRatio").GetFloat(), bossId: 0);
            var column = (info.config.type & Flag.FIGURE_CLOSE) != 0 ? close : others;
            for (var copies = entry.Get("num").GetInt(); copies > 0; copies--)
                column.Add(info);
        }

        var monsters = new List<IMonsterData>();
        AddMonsters(monsters, close, CLOSE_AREA);
        AddMonsters(monsters, others, OTHER_AREA);
        return monsters;
    }

    protected override ServerGame OnCreateGame(ICoreData data, ICoreParam param) => new EndlessGame(data, param, null);

    protected override void OnInit() =>
        game.InitEndless(Math.Min(tables.GetValue<int>("endlessMaxWave"), LAST_WAVE - curWave), OnNextWave);

    protected override void OnStartBattle(BattleInfo info) =>
        game.StartGame(info.seedId, mainPlayerData, curWave + 1, tables.GetValue<float>("endlessFirstTime"));

    protected override PlayerArgs GetMainPlayerArgs() =>
        base.GetMainPlayerArgs() with { getMpCostReduce = GetMpCostReduce };

    protected override bool IsReturnIdlePos() => true;

    protected override IBattleRolePos GetRolePos(int index) =>
        tables.GetEndlessRolePos(index) ?? throw BattleConfigException.Missing($"Endless position {index}");

    protected override void SetActionsJson(Json root) { }

    private static int GetMpCostReduce(int cardId) => 0;

    private static void AddMonsters(List<IMonsterData> target, List<IMonsterInfo> list, Area area)
    {
        var gaps = list.Count - 1;
        var spacing = gaps > 0 ? MathF.Min(area.max, area.height / gaps) : 0;
        var first = area.origin + spacing * gaps * -0.5f;
        for (var i = 0; i < list.Count; i++)
            AddMonster(target, list[i], area.pos, first + spacing * i);
    }

    private static void AddMonster(List<IMonsterData> target, IMonsterInfo info, float x, float y)
    {
        target.Add(new MonsterData(info, FaceTo.Right, x, y));
        target.Add(new MonsterData(info, FaceTo.Left, -x, y));
    }

    private void OnNextWave()
    {
        if (waveSource is not null)
            Refresh(waveSource(game.nextWave));
    }

    /// <summary>A column of monsters on the left flank.</summary>
    /// <param name="pos">Its x.</param>
    /// <param name="origin">The y of its middle.</param>
    /// <param name="max">The widest gap between two neighbours.</param>
    private readonly record struct Area(float pos, float origin, float height, float max);
}
