using System;

namespace Battle.Logic.Unit;

/// <summary>Approaches the best target of a skill, choosing it anew every second. Parameter: the skill.</summary>
internal sealed class FigureToAttackAction(FigureActionModule module) : FigureApproachAction(module)
{
    private const float CHECK_INTERNAL = 1;

    // Noted only while walking: a figure that starts in range chooses again in every step.
    private FigureUnit? lastTaget;
    private float checkTimer;

    protected override void OnActive(ReadOnlySpan<object?> param)
    {
        base.OnActive(param);
        lastTaget = null;
        checkTimer = 0;
    }

    protected override void OnProcess(float deltaTime)
    {
        var target = lastTaget;
        checkTimer += deltaTime;
        if (target is null || checkTimer >= CHECK_INTERNAL)
        {
            checkTimer = 0;
            target = module.GetMainTarget(skill);
        }

        if (target is null)
            module.Switch(ActionType.Decision);
        else if (FaceAndReach(target))
            AttackWhenReady(appointed: null);
        else
            WalkTo(lastTaget = target);
    }
}
