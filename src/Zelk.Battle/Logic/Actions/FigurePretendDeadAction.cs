/*
 * Activation cuts hp and maximum hp, swaps the body and begins to refuse control. Each step
 * advances the two timers, and the end of the duration switches to Decision. OnEnd reverses the
 * changes however the action ends, except for a dead figure, which only loses the handler.
 */
using System;

namespace Battle.Logic.Unit;

/// <summary>Lies low in another body, immune to control. Parameter: a <see cref="PretendDeadPlan"/>.</summary>
internal sealed class FigurePretendDeadAction(FigureActionModule module) : FigureAction(module)
{
    private PretendDeadPlan plan = null!;
    private FigureBody body = null!;
    private float maxHpOffset;
    private float timer;
    private float buffTimer;

    protected override void OnActive(ReadOnlySpan<object?> param)
    {
        plan = (PretendDeadPlan)param[0]!;
        body = figure.module.GetBody(plan.bodyId);
        timer = buffTimer = 0;

        var hp = (int)(plan.hpRatio * figure.maxHp);
        // With a maxHp of 1000 and an hpRatio of 0.25 this is -750, kept so that OnEnd takes back
        // exactly that amount.
        maxHpOffset = hp - figure.maxHp;
        figure.attributes.AddOther(AttrType.MaxHp, maxHpOffset, isRatio: false, isTip: false);
        figure.SetHp(hp, Flag.NONE);
        figure.ChangeBody(body);
        figure.events.onBuffAwake.On(OnBuffAwake);
    }

    protected override void OnProcess(float deltaTime)
    {
        timer += deltaTime;
        if (plan.buff is not null && (buffTimer += deltaTime) >= plan.buffPeriod)
        {
            buffTimer = 0;
            BuffNearbyEnemies();
        }

        if (timer >= plan.duration)
            module.Switch(ActionType.Decision);
    }

    protected override void OnEnd()
    {
        figure.events.onBuffAwake.OffAll(this);
        if (figure.isDead)
            return;

        figure.RemoveBody(body);
        // The maximum is restored first, because recoverRatio is a share of the full one: half of
        // 1000, not of 250.
        figure.attributes.AddOther(AttrType.MaxHp, -maxHpOffset, isRatio: false, isTip: false);
        figure.SetHp((int)(plan.recoverRatio * figure.maxHp), Flag.NONE);
        figure.buffModule.Clear();
    }

    private void BuffNearbyEnemies()
    {
        var buffSqrRange = plan.buffRange * plan.buffRange;
        foreach (var other in figure.module.ForeachFigure())
        {
            if (figure.HasEnemyWithin(other, buffSqrRange))
                other.buffModule.Add(figure, plan.buff);
        }
    }

    private bool OnBuffAwake(Buff buff) => figure.RefuseControl(buff);
}
