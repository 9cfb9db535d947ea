namespace Battle.Logic.Unit;

/// <summary>Hides the owner in cycles, and gives it rage for every second that it is hidden.</summary>
internal sealed class HidePassive : Passive
{
    private readonly HideCycle cycle;
    private readonly int rage;
    private float rageTimer;

    public HidePassive(PassiveModule module, Parameters param) : base(module)
    {
        cycle = new HideCycle(owner, uid, interval: param.Ratio(0), duration: param.Ratio(1));
        rage = param[2];
    }

    protected override void OnProcess(float deltaTime)
    {
        if (!cycle.isHide)
            rageTimer = 0;
        else if (rage > 0 && (rageTimer += deltaTime) >= 1)
        {
            rageTimer -= 1;
            owner.ChangeRage(rage, Flag.NORMAL);
        }
        cycle.Process(deltaTime);
    }

    protected override void OnEnd() => cycle.Show();
}
