/*
 * Each step asks the onSkillDecision handlers first, then tries the figure's own skills in a fixed
 * order. DoAttack hands the first that can start to the module, whose Switch ends this action at
 * once, so rage, timers and counters are spent only after it has answered true. When nothing
 * starts, Idle takes over, and the state field keeps it from applying the same motion again in
 * every step.
 */
using System;
using System.Diagnostics.CodeAnalysis;

namespace Battle.Logic.Unit;

/// <summary>Starts the first skill that is due and possible; with none, the figure stands or walks home.</summary>
internal sealed class FigureDecisionAction(FigureActionModule module) : FigureAction(module)
{
    /// <summary>The squared distance within which a figure counts as being at home.</summary>
    private const float HOME_SQR_DISTANCE = 1000;

    private readonly SkillDecisionEvent skillDecisionEvent = new();
    private readonly TargetDesicionEvent targetDesicionEvent = new();
    private readonly RageUseEvent rageUseEvent = new();
    private readonly DirectMotion motion = new(module.unit, MotionClip.COMMON);
    private State state;

    /// <summary>What the figure last did for want of a skill.</summary>
    private enum State { None, Stand, Move }

    /// <summary>
    /// None differs from both values that Idle can want, so the first idle step after an activation
    /// takes effect.
    /// </summary>
    protected override void OnActive(ReadOnlySpan<object?> param) => state = State.None;

    protected override void OnProcess(float deltaTime)
    {
        // The event object is reused, so without this reset a skill imposed once would be imposed
        // again in later steps.
        skillDecisionEvent.skill = null;
        skillDecisionEvent.isDirect = false;
        // An imposed skill takes up the whole step: if it cannot start, neither the figure's own
        // skills nor Idle are tried.
        figure.events.onSkillDecision.Execute(skillDecisionEvent);
        if (skillDecisionEvent.skill is { } imposed)
            DoAttack(imposed, skillDecisionEvent.isDirect);
        else if (!TrySkills(figure.body))
            Idle();
    }

    protected override void OnEnd() => figure.motions.Remove(motion);

    private bool TrySkills(FigureBody body) =>
        TryStartSkill(body) || TrySuperSkill(body) || TryHpTriggerSkill(body) || TryTimeTriggerSkill(body)
        || TryAtkCountTriggerSkill(body) || DoAttack(body.RandomSkill());

    private bool TryStartSkill(FigureBody body)
    {
        if (!DoAttack(body.startSkill))
            return false;

        // Cleared only after a successful start, so a start skill that has no target yet is tried
        // again in the next step.
        body.ClearStartSkill();
        return true;
    }

    private bool TrySuperSkill(FigureBody body)
    {
        if (!figure.hasSuperSkill || figure.rage < figure.maxRage || !DoAttack(body.superSkill))
            return false;

        // The rage goes at the decision: before any walk, and after what a direct cast has just added.
        if (!body.superSkill.isChangeBody)
        {
            // Zero spends all the rage unless a handler of onRageUse writes another remainder.
            rageUseEvent.remainRage = 0;
            figure.events.onRageUse.Execute(rageUseEvent);
            figure.SetRage(rageUseEvent.remainRage, Flag.NONE);
        }
        figure.core.gameOutput.OnSuperSkillUse(figure);
        return true;
    }

    // Of several thresholds crossed at once only the lowest is cast, and all are spent.
    private bool TryHpTriggerSkill(FigureBody body)
    {
        // The scan runs from the end and relies on ascending thresholds. With params 300, 500 and
        // 800 and an hpRatio of 0.4, it passes 800 and 500 and stops at 300, so index 1 is cast.
        var triggers = body.hpSkills;
        var lowest = triggers.Length;
        while (lowest > 0 && figure.hpRatio <= Utility.Thousandths(triggers[lowest - 1].param))
            lowest--;
        if (lowest == triggers.Length || !DoAttack(triggers[lowest].skill, triggers[lowest].isDirect))
            return false;

        body.RemoveHpTriggerSkill(lowest);
        return true;
    }

    private bool TryTimeTriggerSkill(FigureBody body)
    {
        // Fire comes last because it already switches the action; if it fails, the timer runs on
        // and the skill stays due.
        if (body.timeSkill is not { } trigger || module.skillTimer < Utility.Thousandths(trigger.param)
            || !Fire(trigger))
            return false;

        module.skillTimer = 0;
        return true;
    }

    private bool TryAtkCountTriggerSkill(FigureBody body)
    {
        if (body.countSkill is not { } trigger || module.attackCount < trigger.param || !Fire(trigger))
            return false;

        module.attackCount = 0;
        return true;
    }

    private bool Fire(SkillTrigger trigger)
    {
        if (!DoAttack(trigger.skill, trigger.isDirect))
            return false;

        trigger.ReRandom();
        return true;
    }

    /// <summary>Hands a skill to the action that approaches or casts; false when it cannot start.</summary>
    private bool DoAttack([NotNullWhen(true)] SkillData? skill, bool isDirect = false)
    {
        if (skill is null)
            return false;

        targetDesicionEvent.target = null;
        figure.events.onTargetDecision.Execute(targetDesicionEvent);
        var target = targetDesicionEvent.target;
        // A direct cast skips the approach and the target checks, so its target may be null.
        // Otherwise a target named by a handler is passed on unchecked, and HasTarget guards
        // ToAttack, which would find nobody and switch straight back.
        if (isDirect || skill.isDirect)
            module.Switch(ActionType.DoAttack, skill, target);
        else if (skill.config.appointType != SkillAppointType.NoAppoint)
            return false;
        else if (target is not null)
            module.Switch(ActionType.AppointTargetToAttack, skill, target);
        else if (HasTarget(skill))
            module.Switch(ActionType.ToAttack, skill);
        else
            return false;
        return true;
    }

    /// <summary>
    /// Asks only whether a target exists, at any distance; unlike GetMainTarget it neither ranks
    /// nor draws at random.
    /// </summary>
    private bool HasTarget(SkillData skill)
    {
        foreach (var other in figure.module.ForeachFigure())
        {
            if (ActionModule.IsTarget(figure, other, skill.config.targetCamp, exceptSelf: false))
                return true;
        }
        return false;
    }

    private void Idle()
    {
        var home = figure.info;
        // The distance is squared: 30 units away gives 900 and the figure stands, 32 gives 1024
        // and it walks.
        var isAway = home.isReturnIdlePos && figure.bounds.SqrDistance(home.x, home.y) > HOME_SQR_DISTANCE;
        var wanted = isAway ? State.Move : State.Stand;
        if (state == wanted)
            return;

        state = wanted;
        if (isAway)
        {
            figure.FaceToTarget(home.x);
            motion.Init(home.x, home.y, DirectMotion.OWN_SPEED);
            figure.motions.Apply(motion);
        }
        else
            figure.motions.Remove(motion);
    }
}
