/*
 * Reads a bullet or area that a skill effect of type Medium names by id. The constructor copies
 * the row's fields into read-only properties, and skillId points back into the Skills table, so
 * skills and their units can refer to each other.
 */
using Battle;

namespace Zelk.Recheck;

/// <summary>A bullet or an area.</summary>
internal sealed class SkillUnitRow : ISkillUnitConfig
{
    public SkillUnitRow(Field row)
    {
        row.Shown("model", "modelSize", "curveX", "curveY", "banRotate");
        id = row["id"].Int();
        type = row["type"].Required().Kind<SkillUnitType>();
        skillId = row["skillId"].Id(Table.SKILLS);
        moveSpeed = row["moveSpeed"].Amount();
        baseScreenCenter = row["baseScreenCenter"].Int();
        offsetX = row["offsetX"].Float();
        offsetY = row["offsetY"].Float();
        rect = RectField.Read(row["rect"]);
    }

    public int id { get; }
    public SkillUnitType type { get; }
    public int skillId { get; }
    public float moveSpeed { get; }
    public int baseScreenCenter { get; }
    public float offsetX { get; }
    public float offsetY { get; }
    public IRect rect { get; }
}
