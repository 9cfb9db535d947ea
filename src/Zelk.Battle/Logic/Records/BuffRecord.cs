/*
 * Flattens one buff configuration into readonly fields when constructed, so later reads don't go
 * back to the source object.
 */
using System;

namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="ILBuffConfig"/>.</summary>
internal sealed class BuffRecord(ILBuffConfig source)
{
    public readonly int id = source.id;
    public readonly int typeId = source.typeId;
    public readonly int tag = source.tag;
    public readonly BuffMergeType mergeType = source.mergeType;
    public readonly BuffType buffType = source.buffType;
    public readonly float time = source.time;
    public readonly float interval = source.interval;
    public readonly BuffTargetType target = source.target;
    public readonly int num = source.num;
    public readonly int relate = source.relate;
    public readonly bool dispel = source.dispel > 0;

    /// <summary>
    /// A null effect list becomes an empty array; the buff id goes along so that a parameter error
    /// can name its buff.
    /// </summary>
    public readonly BuffEffectRecord[] effects =
        Array.ConvertAll<IBuffEffect, BuffEffectRecord>([.. source.effects ?? []], effect => new(effect, source.id));
}
