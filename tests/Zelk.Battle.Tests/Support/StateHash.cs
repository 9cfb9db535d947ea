/*
 * Folds a battle's state into a single 64-bit number, so that two runs can be compared by value.
 * Of starts a fresh hash, mixes in the core's counters, then the figures and the skill units in
 * the order the core walks them, so a change of order changes the result too. Passing each result
 * on as previous chains the steps together.
 */
using System;
using Battle.Logic;
using Battle.Logic.Unit;

namespace Battle.Tests;

/// <summary>A digest of everything that matters in a battle, equal on every machine for equal states.</summary>
internal struct StateHash()
{
    private const ulong FNV_OFFSET = 14695981039346656037;
    private const ulong FNV_PRIME = 1099511628211;

    /// <summary>
    /// The initializer runs for new StateHash() but not for default, which would start at 0.
    /// </summary>
    private ulong value = FNV_OFFSET;

    /// <param name="previous">The hash of the step before, to make one digest of a whole battle.</param>
    public static ulong Of(Core core, ulong previous = 0)
    {
        var hash = new StateHash();
        hash.Add((long)previous, core.lastId, core.drawCount);
        foreach (var figure in core.unitModule.ForeachFigure())
            hash.AddFigure(figure);
        foreach (var unit in core.unitModule.ForeachSkillUnit())
            hash.AddUnit(unit);
        return hash.value;
    }

    /// <summary>
    /// Takes the exact bits, so even the smallest rounding difference shows, and 0 and -0 count as
    /// different.
    /// </summary>
    private static long Bits(float number) => BitConverter.SingleToInt32Bits(number);

    private void AddFigure(FigureUnit figure)
    {
        AddUnit(figure);
        Add(figure.hp, figure.maxHp, figure.rage, figure.maxRage, figure.body.config.id, figure.immuneDamageCount);
        Add(Bits(figure.GetAttribute(AttrType.Atk)), Bits(figure.GetAttribute(AttrType.Def)), Bits(figure.attackSpeed));
        Add(Bits(figure.actionModule.attackInterval), figure.currentSkill?.config.id ?? 0);
        foreach (var buff in figure.buffModule.ForeachBuff())
            Add(buff.uid, buff.config.id);
    }

    private void AddUnit(BaseUnit unit)
    {
        Add(unit.uid, unit.friendCamp, (int)unit.faceTo, (int)unit.actionModule.type);
        Add(Bits(unit.pos.x), Bits(unit.pos.y), Bits(unit.pos.z), Bits(unit.sizeRatio), Bits(unit.speed));
    }

    private void Add(params ReadOnlySpan<long> numbers)
    {
        // Mixes whole 64-bit numbers rather than bytes; the product is meant to wrap on overflow.
        foreach (var number in numbers)
            value = (value ^ (ulong)number) * FNV_PRIME;
    }
}
