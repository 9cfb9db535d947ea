using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>The buffs on one figure: how they arrive, merge, are dispelled and end.</summary>
internal sealed class BuffModule(FigureUnit unit)
{
    /// <summary>
    /// The buffs given in answer that one figure may hold at once. A buff whose tick leads to its being given again, or
    /// to a buff that gives it, doubles every step and has no other end; where its pile stays below this, a battle
    /// plays as if there were no bound, however often its buffs answer. It lies above every pile of the random battles
    /// that does not feed itself, where the costliest pile that does holds a step for under half its ceiling.
    /// </summary>
    public const int MAX_ANSWERED_BUFFS = 384;

    private readonly Collection<Buff> buffs = new();

    public FigureUnit unit { get; } = unit;

    /// <summary>How many of the figure's buffs were given in answer, waiting ones included.</summary>
    public int answeredBuffs { get; private set; }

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

    /// <inheritdoc cref="Add(FigureUnit, BuffRecord, object, bool, bool, float, float)"/>
    public Buff? Add(FigureUnit? caster, int id, object? context = null, bool isAnswer = false) =>
        Add(caster, unit.core.data.GetBuff(id), context, isAnswer);

    /// <summary>
    /// Adds a buff that a handler gives in answer to an event. One given while a damage is taken or a buff ticks is
    /// given in answer, and is refused while the figure holds as many such buffs as it may; any other is given freely,
    /// since a timer or a cast cannot feed itself.
    /// </summary>
    public Buff? AddInAnswer(FigureUnit? caster, int id) =>
        Add(caster, id, isAnswer: unit.core.damageExchange.isAnswering);

    /// <summary>Answers the new buff, or the older one that absorbed it, or null when it was refused.</summary>
    /// <param name="isAnswer">
    /// Whether a handler gives it in answer while a damage is taken or a buff ticks; an older buff that absorbs it
    /// stays as it was.
    /// </param>
    public Buff? Add(
        FigureUnit? caster, BuffRecord? config, object? context = null, bool isAnswer = false,
        bool appointPos = false, float x = 0, float y = 0)
    {
        if (config is null || !unit.isValid || (isAnswer && answeredBuffs >= MAX_ANSWERED_BUFFS))
            return null;

        // A buff that is vetoed or absorbed has still taken an id.
        var buff = new Buff(this, unit.core.uniqueId, config, caster, context) { isAnswer = isAnswer };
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
        if (isAnswer)
            answeredBuffs++;
        buff.Init();
        unit.core.viewOutput?.OnBuffAdd(unit.uid, buff.uid, config.id, appointPos, x, y);
        return buff;
    }

    /// <summary>Takes out a buff that is ending; everybody else calls <see cref="Buff.Terminate"/>.</summary>
    public void Remove(Buff buff)
    {
        buffs.Remove(buff);
        if (buff.isAnswer)
            answeredBuffs--;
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
