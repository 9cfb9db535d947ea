using System;

namespace Battle.Logic.Unit;

/// <summary>A skill with the threshold at which it is due, which may be drawn anew after every firing.</summary>
internal sealed class SkillTrigger
{
    private readonly Func<int, int, int> onRandom;
    private readonly int minParam;
    private readonly int maxParam;

    public SkillTrigger(SkillSlot unitSkill, SkillRecord config, Func<int, int, int> onRandom)
    {
        this.onRandom = onRandom;
        type = unitSkill.triggerType;
        isDirect = unitSkill.isDirect;
        skill = new SkillData(
            config, isNormal: unitSkill.type == SkillSetType.NormalAtk, isCount: type == SkillTriggerType.AtkCount);
        (param, minParam, maxParam) = unitSkill.param switch
        {
            [] => (0, 0, 0),
            [var always] => (always, always, always),
            [var first, var later] => (first, later, 0),
            [var first, var min, var max, ..] => (first, min, max),
        };
        if (param < 0)
            ReRandom();
    }

    public SkillTriggerType type { get; }
    public bool isDirect { get; }
    public SkillData skill { get; }
    public bool isNormal => skill.isNormal;

    /// <summary>By type: thousandths of hp, milliseconds, a number of attacks, or a weight.</summary>
    public int param { get; private set; }

    public void ReRandom() => param = minParam < maxParam ? onRandom(minParam, maxParam + 1) : minParam;
}
