/*
 * Passes the same configured amount to ChangeRage for each target, without regard to the rage it
 * has.
 */
namespace Battle.Logic.Unit;

/// <summary>Changes each target's rage.</summary>
internal sealed class SkillAddRageEffect(SkillData skill, SkillEffectRecord config) : SkillTargetEffect(skill, config)
{
    protected override bool OnExecute(FigureUnit target)
    {
        target.ChangeRage(config.param, Flag.NORMAL);
        return true;
    }
}
