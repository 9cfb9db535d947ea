/*
 * Turns the row of a hero or monster into the figure that battles use, all within the constructor.
 * Its skill slots go into one list shared between figures, while SlotIds keeps only the positions
 * of its own, so a figure's slots can be found only through the list that it was built with.
 * ReadAttributes turns the attributes object into a list of the values that the row gives.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle;

namespace Zelk.Recheck;

/// <summary>A hero or a monster.</summary>
internal sealed class FigureRow : IMonsterConfig
{
    /// <param name="slots">The skill slots of all figures, which this one's are added to.</param>
    public FigureRow(Field row, List<IUnitSkill> slots)
    {
        row.Shown("name", "icon", "model", "modelSize", "modelOffset", "head", "pos");
        id = row["id"].Int();
        type = row["type"].Int(min: 0);
        rect = RectField.Read(row["rect"].Required());
        radius = row["radius"].Amount();
        flyHeight = row["flyHeight"].Int(min: 0);
        dmgRage = row["dmgRage"].Int();
        killRage = row["killRage"].Int();
        blowTime = row["blowTime"].Amount();
        race = row["race"].Int();
        profession = row["profession"].Int();
        battleProp = row["attributes"].Required().Read(ReadAttributes);

        var own = row["skillInfo"].List(slot => new Slot(slot));
        // Taken before AddRange, while slots.Count is still the index that the first new slot will
        // get: with 5 slots listed and 2 of its own, the figure gets 5 and 6.
        SlotIds = [.. Enumerable.Range(slots.Count, own.Count)];
        slots.AddRange(own);
    }

    public int id { get; }
    public int type { get; }
    public IRect rect { get; }
    public float radius { get; }
    public int flyHeight { get; }
    public int dmgRage { get; }
    public int killRage { get; }
    public float blowTime { get; }
    public int race { get; }
    public int profession { get; }
    public IReadOnlyList<IBattleProp> battleProp { get; }
    public IReadOnlyList<int> SlotIds { get; }

    private static List<Prop> ReadAttributes(Field attributes)
    {
        // Called only for its check that MaxHp is at least 1; the value is dropped, and the query
        // below reads it again without a minimum.
        attributes[nameof(AttrType.MaxHp)].Int(min: 1);
        // Goes through the enum rather than the row, so an attribute that the row leaves out gets
        // no entry instead of a zero.
        return
        [
            .. from attr in Enum.GetValues<AttrType>()
               let value = attributes[attr.ToString()]
               where value.IsPresent
               select new Prop((int)attr, value.Int()),
        ];
    }

    private sealed record Prop(int attr, int val) : IBattleProp;

    private sealed class Slot(Field slot) : IUnitSkill
    {
        public SkillSetType type { get; } = slot["type"].Required().Kind<SkillSetType>();

        /// <summary>
        /// The slot's type decides which table the id belongs to, so the same number can mean a
        /// passive in one slot and a skill in another.
        /// </summary>
        public int skillId { get; } = slot["skillId"].Id(
            slot["type"].Kind<SkillSetType>() == SkillSetType.PassiveSkill ? Table.PASSIVES : Table.SKILLS);

        public SkillTriggerType triggerType { get; } = slot["triggerType"].Kind<SkillTriggerType>();
        public IReadOnlyList<int> param { get; } = slot["param"].Ints();
        public int isDirect { get; } = slot["isDirect"].Int();
    }
}
