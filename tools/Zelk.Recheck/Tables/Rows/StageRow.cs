/*
 * Reads a stage as its time limit, its buff and its waves of monsters. Each wave is a plain list
 * of slots, and each slot names a monster and a starting position by id. GetKey is separate from
 * the constructor because the stage itself keeps neither mode, id nor level.
 */
using System.Collections.Generic;
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>A stage of any mode with monsters.</summary>
internal sealed class StageRow : ISocietyBossConfig
{
    public StageRow(Field row)
    {
        row.Shown("name", "background", "middleground", "foreground", "effect");
        battleTime = row["battleTime"].Positive();
        // Read as an optional id, unlike the monster and position ids of the slots.
        buffId = row["buffId"].OptionalId(Table.BUFFS);
        monsterInfo = row["waves"].Required().List(wave => new Wave(wave.List(slot => new Slot(slot))));
    }

    public IReadOnlyList<IBattleMonsterWave> monsterInfo { get; }
    public float battleTime { get; }
    public int buffId { get; }

    /// <summary>
    /// The same id may recur in another mode or at another level; only all three together must be
    /// unique.
    /// </summary>
    public static (BattleMode, int, int) GetKey(Field row) =>
        (row["mode"].Required().Kind<BattleMode>(), row["id"].Int(min: 1), row["level"].Int(min: 0));

    private sealed record Wave(IReadOnlyList<IBattleMonsterInfo> data) : IBattleMonsterWave;

    private sealed class Slot(Field slot) : IBattleMonsterInfo
    {
        public int id { get; } = slot["id"].Id(Table.MONSTERS);
        public int pos { get; } = slot["pos"].Id(Table.POSITIONS);
        public int flag { get; } = slot["flag"].Int();
        public float extraSizeRatio { get; } = slot["extraSizeRatio"].Float();
    }
}
