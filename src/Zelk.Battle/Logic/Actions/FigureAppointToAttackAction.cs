/*
 * Each step rechecks the named target, then turns to it and either casts, waits or walks. Once the
 * target no longer qualifies, control returns to Decision and no substitute is chosen; the cast
 * receives the same target.
 */
using System;

namespace Battle.Logic.Unit;

/// <summary>Approaches a target named in advance. Parameters: the skill and the target.</summary>
internal sealed class FigureAppointToAttackAction(FigureActionModule module) : FigureApproachAction(module)
{
    private FigureUnit target = null!;

    protected override void OnActive(ReadOnlySpan<object?> param)
    {
        base.OnActive(param);
        target = (FigureUnit)param[1]!;
    }

    protected override void OnProcess(float deltaTime)
    {
        if (!ActionModule.IsTarget(figure, target, skill.config.targetCamp, exceptSelf: false))
            module.Switch(ActionType.Decision);
        else if (FaceAndReach(target))
            AttackWhenReady(target);
        else
            WalkTo(target);
    }
}
