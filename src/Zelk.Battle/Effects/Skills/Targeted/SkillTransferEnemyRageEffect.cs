/*
 * Collects one entry in cost per target that loses rage, then pairs those entries with receivers
 * at the end of a firing. OnActive empties the list, so drains from several firings add up until
 * it next runs.
 */
using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>Drains each target's rage; every firing pays the cast's drains to the allies with the least rage.</summary>
internal sealed class SkillTransferEnemyRageEffect(SkillData skill, SkillEffectRecord config)
    : SkillTargetEffect(skill, config)
{
    private static readonly Comparer<FigureUnit> LEAST_RAGE_FIRST =
        Comparer<FigureUnit>.Create((a, b) => a.rage.CompareTo(b.rage));

    private readonly float share = config.expandParams.Ratio(0);
    private readonly int maxReceivers = config.expandParams[1];
    private readonly List<int> cost = [];

    protected override void OnActive() => cost.Clear();

    protected override bool OnExecute(FigureUnit target)
    {
        if (!target.hasSuperSkill)
            return false;

        // A target gives up at most config.param points; one with no rage adds no entry but still
        // returns true.
        if (Math.Min(target.rage, config.param) is var drained and > 0)
        {
            cost.Add(drained);
            target.ChangeRage(-drained, Flag.NONE);
        }
        return true;
    }

    protected override bool OnExecuteEnd()
    {
        using var receivers = unit.module.BorrowList();
        foreach (var figure in unit.module.ForeachFigure())
        {
            if (figure.IsValidIn(unit.camp) && figure.canAddRage)
                receivers.Add(figure);
        }

        ListSort.Sort(receivers, LEAST_RAGE_FIRST);
        // With share 0.5, drains of 30 and 20 give 15 to the lowest receiver and 10 to the next;
        // entries beyond the shorter limit go unpaid.
        for (var i = 0; i < cost.Count && i < receivers.Count && i < maxReceivers; i++)
            receivers[i].ChangeRage((int)(share * cost[i]), Flag.NORMAL);
        return receivers.Count > 0;
    }
}
