namespace Battle.Logic.Unit;

/// <summary>Drains a share of each target's rage; every firing pays the caster all that the cast has drained.</summary>
internal sealed class SkillRageSuckEffect(SkillData skill, SkillEffectRecord config) : SkillTargetEffect(skill, config)
{
    private int add;

    protected override void OnActive() => add = 0;

    protected override bool OnExecute(FigureUnit target)
    {
        if (!caster.hasSuperSkill || !target.hasSuperSkill || target.rage <= 0)
            return false;

        var drained = (int)(config.ratio * target.rage);
        add += drained;
        target.ChangeRage(-drained, Flag.NONE);
        return true;
    }

    protected override bool OnExecuteEnd()
    {
        if (add <= 0)
            return false;

        caster.ChangeRage(add, Flag.NORMAL);
        return true;
    }
}
