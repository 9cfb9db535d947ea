/*
 * Leaves the dispelling to the target's buff module, and counts as executed even when nothing was
 * there to dispel.
 */
namespace Battle.Logic.Unit;

/// <summary>Dispels each target's positive buffs.</summary>
internal sealed class SkillClearBuffEffect(SkillData skill, SkillEffectRecord config) : SkillTargetEffect(skill, config)
{
    protected override bool OnExecute(FigureUnit target)
    {
        target.buffModule.DispelBuffs(BuffType.Buff);
        return true;
    }
}
