namespace Battle.Logic.Unit;

/// <summary>An effect that does its own work, without a list of targets.</summary>
internal abstract class SkillCustomEffect(SkillData skill, SkillEffectRecord config) : SkillEffect(skill, config)
{
    public sealed override bool Execute()
    {
        var tookEffect = OnExecute();
        return OnBuff(skillTarget: null) || tookEffect;
    }

    protected abstract bool OnExecute();

    protected FigureUnit? GetMainTarget() => unit.actionModule.GetMainTarget(skill);

    /// <summary>Turns the unit towards the appointed target, or else the main one, and answers that figure.</summary>
    protected FigureUnit? TakeAim()
    {
        var target = skill.context.appoint ?? GetMainTarget();
        if (target is not null)
            unit.FaceToTarget(target.bounds.x);
        return target;
    }
}
