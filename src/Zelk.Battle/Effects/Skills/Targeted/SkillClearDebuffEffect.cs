/*
 * Counts the debuffs that can be dispelled, pays rage and hp by that count, and only then dispels
 * them, since the count would be lost afterwards.
 */
namespace Battle.Logic.Unit;

/// <summary>Dispels each target's debuffs, first giving it rage and hp for every one.</summary>
internal sealed class SkillClearDebuffEffect(SkillData skill, SkillEffectRecord config)
    : SkillTargetEffect(skill, config)
{
    private readonly float healRatio = config.expandParams.OptionalRatio(0);

    protected override bool OnExecute(FigureUnit target)
    {
        var count = target.buffModule.CanDispelCount(BuffType.Debuff);
        if (count > 0 && config.param > 0)
            target.ChangeRage(count * config.param, Flag.NORMAL);
        // Three debuffs, a ratio of 0.05 and 1000 maximum hp heal 150.
        if (count > 0 && healRatio > 0)
            target.TreatDirectly(new Treat(target, (int)(healRatio * (count * target.maxHp))));
        target.buffModule.DispelBuffs(BuffType.Debuff);
        return true;
    }
}
