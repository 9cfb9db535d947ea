/*
 * Sorts a figure's skill slots once, at construction, into passives, a super skill, a start skill,
 * time and count triggers, hp triggers and a weighted pool. After that skills are only taken away,
 * by ClearStartSkill and RemoveHpTriggerSkill. The FigureInfo that builds a body holds on to it,
 * so a figure revived from the same record finds those skills still spent.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Battle.Logic.Unit;

/// <summary>The skills and passives of one kind of figure, sorted by what triggers them.</summary>
internal sealed class FigureBody
{
    private readonly List<SkillTrigger> hpTriggers = [];
    /// <summary>
    /// Runs parallel to the weights given to randomPool: the index drawn there picks the skill
    /// here.
    /// </summary>
    private readonly List<SkillData> randomSkills = [];
    private readonly WeightRandomPool randomPool;

    public FigureBody(Core core, FigureRecord config, SkillSlot[] skillInfo)
    {
        this.config = config;
        List<int> weights = [];
        foreach (var slot in skillInfo)
        {
            if (slot.type == SkillSetType.PassiveSkill)
                passives.Add(core.data.GetPassive(slot.skillId));
            else if (slot.type != SkillSetType.PropSkill)
                AddSkill(core, slot, weights);
        }

        randomPool = new WeightRandomPool(weights, core.RandomFloat);
        // Ascending order lets RemoveHpTriggerSkill drop the higher thresholds by cutting off the
        // tail.
        ListSort.Sort(hpTriggers, Comparer<SkillTrigger>.Create((a, b) => a.param.CompareTo(b.param)));
    }

    public FigureRecord config { get; }
    public List<PassiveRecord> passives { get; } = [];
    public SkillData? normalSkill { get; private set; }
    public SkillData? superSkill { get; private set; }
    public SkillData? startSkill { get; private set; }
    public SkillTrigger? timeSkill { get; private set; }
    public SkillTrigger? countSkill { get; private set; }

    /// <summary>The hp triggers that are not spent yet, lowest threshold first.</summary>
    public ReadOnlySpan<SkillTrigger> hpSkills => CollectionsMarshal.AsSpan(hpTriggers);

    /// <summary>Picks one of the weighted skills, with one draw if there is any.</summary>
    public SkillData? RandomSkill() => randomSkills.Count > 0 ? randomSkills[randomPool.Random()] : null;

    public void ClearStartSkill() => startSkill = null;

    /// <summary>Spends an hp trigger and all those with higher thresholds.</summary>
    public void RemoveHpTriggerSkill(int beginIndex)
    {
        // With thresholds 30, 50 and 80, index 1 leaves only 30; an index at or past the end
        // removes nothing. A span taken from hpSkills earlier must not be read after this.
        if (beginIndex < hpTriggers.Count)
            hpTriggers.RemoveRange(beginIndex, hpTriggers.Count - beginIndex);
    }

    private void AddSkill(Core core, SkillSlot slot, List<int> weights)
    {
        var skill = core.data.GetSkill(slot.skillId);
        var isStart = slot.triggerType == SkillTriggerType.Start;
        if (slot.type == SkillSetType.SuperSkill)
        {
            // A super skill gets no SkillTrigger, whatever its trigger type. With a Start trigger
            // the same object is also the startSkill, and ClearStartSkill leaves superSkill in
            // place.
            superSkill = new SkillData(skill, isSuper: true);
            if (isStart)
                startSkill = superSkill;
        }
        else if (isStart)
            startSkill = new SkillData(skill, isNormal: slot.type == SkillSetType.NormalAtk);
        else
            AddTrigger(new SkillTrigger(slot, skill, core.Random), weights);
    }

    private void AddTrigger(SkillTrigger trigger, List<int> weights)
    {
        // Of several time or count triggers the last slot wins, while hp and weighted ones
        // accumulate; a type without a case is dropped.
        switch (trigger.type)
        {
            case SkillTriggerType.HpRatio:
                hpTriggers.Add(trigger);
                break;
            case SkillTriggerType.Time:
                timeSkill = trigger;
                break;
            case SkillTriggerType.AtkCount:
                countSkill = trigger;
                break;
            case SkillTriggerType.WeightRandom:
                weights.Add(trigger.param);
                randomSkills.Add(trigger.skill);
                if (trigger.isNormal)
                    normalSkill = trigger.skill;
                break;
        }
    }
}
