using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>The buffs on one figure: how they arrive, merge, are dispelled and end.</summary>
internal sealed class BuffModule(FigureUnit unit)
{
    private readonly Collection<Buff> buffs = new();

    public FigureUnit unit { get; } = unit;

    public bool hasDebuff
    {
        get
        {
            foreach (var buff in ForeachBuff())
            {
                if (buff.isDebuff)
                    return true;
            }
            return false;
        }
    }

    /// <inheritdoc cref="Collection{T}.Foreach"/>
    public Collection<Buff>.Walk ForeachBuff() => buffs.Foreach();

    /// <inheritdoc cref="Add(FigureUnit, BuffRecord, object, DamageExchange.Line, bool, float, float)"/>
    public Buff? Add(FigureUnit? caster, int id, object? context = null, DamageExchange.Line? line = null) =>
        Add(caster, unit.core.data.GetBuff(id), context, line);

    /// <summary>
    /// Adds a buff that a handler gives in answer to an event. One given while a damage is taken or a buff ticks
    /// belongs to the line of that original, and is refused once the line has answered as often as it may.
    /// </summary>
    public Buff? AddInAnswer(FigureUnit? caster, int id) =>
        unit.core.damageExchange.TryGive(out var line) ? Add(caster, id, line: line) : null;

    /// <summary>Answers the new buff, or the older one that absorbed it, or null when it was refused.</summary>
    /// <param name="line">
    /// The line that a buff given in answer belongs to; an older buff that absorbs it keeps its own.
    /// </param>
    public Buff? Add(
        FigureUnit? caster, BuffRecord? config, object? context = null, DamageExchange.Line? line = null,
        bool appointPos = false, float x = 0, float y = 0)
    {
        if (config is null || !unit.isValid)
            return null;

        // A buff that is vetoed or absorbed has still taken an id.
        var buff = new Buff(this, unit.core.uniqueId, config, caster, context) { line = line };
        if (unit.events.onBuffAwake.Execute(buff))
            return null;

        if (config.mergeType != BuffMergeType.None && GetMergeTarget(caster, config) is { } older)
        {
            if (config.mergeType != BuffMergeType.Cover)
            {
                older.ResetTime();
                return older;
            }
            older.Terminate(checkRelate: false);
        }

        buffs.Add(buff, active: true);
        buff.Init();
        unit.core.viewOutput?.OnBuffAdd(unit.uid, buff.uid, config.id, appointPos, x, y);
        return buff;
    }

    /// <summary>Takes out a buff that is ending; everybody else calls <see cref="Buff.Terminate"/>.</summary>
    public void Remove(Buff buff)
    {
        buffs.Remove(buff);
        unit.events.onBuffRemove.Execute(buff);
        unit.core.viewOutput?.OnBuffRemove(unit.uid, buff.uid);
    }

    public void Process(float deltaTime) => buffs.Process(deltaTime);

    /// <summary>Ends every buff, also those still waiting to join, without the buffs that would follow them.</summary>
    public void Clear()
    {
        foreach (var buff in ForeachBuff())
            buff.Terminate(checkRelate: false);
        for (var i = 0; i < buffs.waiting.Count; i++)
            buffs.waiting[i].Terminate(checkRelate: false);
        buffs.Clear();
    }

    public bool HasCanDispelDebuff() => CanDispelCount(BuffType.Debuff) > 0;

    public int CanDispelCount(BuffType type)
    {
        var count = 0;
        foreach (var buff in ForeachBuff())
        {
            if (buff.CanDispel(type))
                count++;
        }
        return count;
    }

    public void DispelBuffs(BuffType type)
    {
        foreach (var buff in ForeachBuff())
        {
            if (buff.CanDispel(type))
                buff.Terminate(checkRelate: false);
        }
    }

    /// <summary>Dispels up to this many positive buffs, drawing them only where there is a choice.</summary>
    public void DispelBuffs(int count)
    {
        List<Buff> candidates = [];
        foreach (var buff in ForeachBuff())
        {
            if (buff.CanDispel(BuffType.Buff))
                candidates.Add(buff);
        }

        if (count < candidates.Count)
        {
            for (var i = 0; i < count; i++)
                unit.core.TakeRandom(candidates).Terminate(checkRelate: false);
        }
        else
        {
            foreach (var buff in candidates)
                buff.Terminate(checkRelate: false);
        }
    }

    /// <summary>The buff of the same family and caster that an arriving one would merge with.</summary>
    public Buff? GetMergeTarget(FigureUnit? caster, BuffRecord config)
    {
        foreach (var buff in ForeachBuff())
        {
            if (buff.config.typeId == config.typeId && buff.caster == caster)
                return buff;
        }
        return null;
    }
}
