/*
 * Joins the level and properties read by the base constructor with the monster's table row and
 * skills, so the level is known before the skills are looked up.
 */
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A monster of the input, with the skills of its level.</summary>
internal sealed class MonsterInfo : FigureInput, IMonsterInfo
{
    public MonsterInfo(Json data, float extraSizeRatio, int bossId) : base(data)
    {
        var id = data.Get("monsterId").GetInt();
        config = tables.GetMonster(id) ?? throw BattleConfigException.Missing($"Monster {id}");
        skillInfo = tables.GetSkills(id, level);
        // An extra ratio of 0.5 gives 1.5; 0 keeps the normal size.
        sizeRatio = 1 + extraSizeRatio;
        isBoss = id == bossId;
    }

    public bool isBoss { get; }
    public int skin => 0;
    public IFigureConfig config { get; }
    public IReadOnlyList<IUnitSkill> skillInfo { get; }
    public float sizeRatio { get; }
}
