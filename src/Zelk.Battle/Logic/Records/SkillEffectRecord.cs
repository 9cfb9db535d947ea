namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="ISkillEffectData"/>.</summary>
internal sealed class SkillEffectRecord(ISkillEffectData source, int skillId, int index)
{
    /// <summary>The position of the step in its skill, or -1 for the special step.</summary>
    public readonly int index = index;

    public readonly SkillEffectType effectType = source.effectType;
    public readonly Rect damageRange = Rect.From(source.damageRange);
    public readonly int[] hitBuffs = [.. source.hitBuffs ?? []];
    public readonly int[] buffs = [.. source.buffs ?? []];
    public readonly int targetNum = source.targetNum;
    public readonly int param = source.param;
    public readonly Parameters expandParams = new(source.expandParams, $"Skill {skillId}, kind {source.effectType}");
    public readonly bool mustHit = source.mustHit > 0;
    public readonly float buffRate = source.buffRate;
    public readonly bool buffRely = source.buffRely > 0;

    /// <summary><see cref="param"/>, for the kinds that give it in thousandths.</summary>
    public float ratio => Utility.Thousandths(param);
}
