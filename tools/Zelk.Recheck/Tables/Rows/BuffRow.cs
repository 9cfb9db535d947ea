/*
 * Turns one row of the buff table into the config that the runner reads, checking ranges, kinds
 * and references on the way. Fields left out mostly read as 0 or as the kind numbered 0, and each
 * effect has its numbers checked by KindParameters.
 */
using System.Collections.Generic;
using Battle;

namespace Zelk.Recheck;

/// <summary>A buff.</summary>
internal sealed class BuffRow : ILBuffConfig
{
    public BuffRow(Field row)
    {
        // Accepted but not read here; a name neither listed nor read counts as a misspelling.
        row.Shown("name", "chgColor", "viewEffects", "endViewEffects", "audioSteps", "resAdjustType", "matEffect");
        id = row["id"].Int();
        typeId = row["typeId"].Int();
        tag = row["tag"].Int(min: 0);
        mergeType = row["mergeType"].Kind<BuffMergeType>();
        buffType = row["buffType"].Kind<BuffType>();
        time = row["time"].Amount();
        delay = row["delay"].Amount();
        interval = row["interval"].Amount();
        target = row["target"].Kind<BuffTargetType>();
        num = row["num"].Int(min: 0);
        // 0 means none. The id is looked for after loading, so it may name a buff further down the
        // table.
        relate = row["relate"].OptionalId(Table.BUFFS);
        dispel = row["dispel"].Int();
        effects = row["effects"].List(effect => new Effect(effect));
    }

    public int id { get; }
    public int typeId { get; }
    public int tag { get; }
    public BuffMergeType mergeType { get; }
    public BuffType buffType { get; }
    public float time { get; }
    public float delay { get; }
    public float interval { get; }
    public BuffTargetType target { get; }
    public int num { get; }
    public int relate { get; }
    public int dispel { get; }
    public IReadOnlyList<IBuffEffect> effects { get; }

    private sealed class Effect(Field effect) : IBuffEffect
    {
        /// <summary>
        /// Required, because a missing type would pass for the kind numbered 0. It is read before
        /// the parameters, whose own reading of the type does not insist on it.
        /// </summary>
        public BuffEffectType type { get; } = effect["type"].Required().Kind<BuffEffectType>();
        public IReadOnlyList<int> param { get; } = KindParameters.Read<BuffEffectType>(effect);
    }
}
