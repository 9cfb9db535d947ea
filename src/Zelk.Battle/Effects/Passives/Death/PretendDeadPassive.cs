/*
 * It answers onDeadAwake with true after switching the owner to the PretendDead action, and with
 * false when it declines. The parameters are read once, at construction, into the plan that the
 * action receives.
 */
namespace Battle.Logic.Unit;

/// <summary>Has the owner lie low in another body instead of dying, unless it is doing so already.</summary>
internal sealed class PretendDeadPassive : Passive
{
    private const int BUFF_ID = 6;

    private readonly PretendDeadPlan plan;

    public PretendDeadPassive(PassiveModule module, Parameters param) : base(module)
    {
        plan = new(duration: param.Ratio(0), hpRatio: param.Ratio(1), recoverRatio: param.Ratio(2), bodyId: param[3]);
        // The three buff members are set only when this parameter is on; otherwise they keep the
        // plan's defaults.
        if (param.IsOn(BUFF_ID))
        {
            var buff = core.data.GetBuff(param[BUFF_ID]);
            plan = plan with { buffPeriod = param.Ratio(4), buffRange = param[5], buff = buff };
        }
    }

    protected override void OnActive() => events.onDeadAwake.On(Pretend);
    protected override void OnEnd() => events.onDeadAwake.OffAll(this);

    private bool Pretend()
    {
        if (owner.actionModule.isPretendDead)
            return false;
        owner.actionModule.Switch(ActionType.PretendDead, plan);
        return true;
    }
}
