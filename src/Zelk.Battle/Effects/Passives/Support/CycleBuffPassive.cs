namespace Battle.Logic.Unit;

/// <summary>Gives the owner a buff after a delay, and then at every interval.</summary>
internal sealed class CycleBuffPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float delay = param.Ratio(0);
    private readonly float interval = param.Ratio(1);
    private readonly int buffId = param[2];
    private float timer;

    protected override void OnActive() => timer = delay;

    protected override void OnProcess(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0)
            return;
        timer = interval;
        GainBuff(buffId);
    }
}
