/*
 * Registers Process, which leaves the current motion alone until it has reached its target or that
 * target is no longer valid, then aims the same motion object at another one. OnEnd removes it.
 */
namespace Battle.Logic.Unit;

/// <summary>Has the unit roam from one random target to the next for the rest of the cast.</summary>
internal sealed class SkillRandomTargetMoveEffect(SkillData skill, SkillEffectRecord config)
    : SkillCustomEffect(skill, config)
{
    private TargetMotion? motion;
    private FigureUnit? lastTarget;

    /// <summary>
    /// The motion outlives a cast, so clearing the target is what makes the first Process choose
    /// anew.
    /// </summary>
    protected override void OnActive() => lastTarget = null;

    protected override bool OnExecute()
    {
        skill.AddProcessAction(Process);
        return true;
    }

    protected override void OnEnd() => unit.motions.Remove(motion);

    private bool Process(float deltaTime)
    {
        if (lastTarget is { isValid: true } && motion is { reached: false })
            return false;

        var target = unit.actionModule.GetRandomTarget(skill.config.targetCamp, exceptSelf: true);
        // Drawing the same target again changes nothing; the next call draws once more.
        if (target is null || target == lastTarget)
            return false;

        lastTarget = target;
        motion ??= unit is FigureUnit figure ? new FigureTargetMotion(figure) : new SkillUnitTargetMotion(unit);
        motion.Init(target);
        unit.motions.Apply(motion);
        return false;
    }
}
