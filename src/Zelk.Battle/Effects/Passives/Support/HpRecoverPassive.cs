namespace Battle.Logic.Unit;

/// <summary>Heals the owner by a share of its maximum hp at every interval.</summary>
internal sealed class HpRecoverPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float interval = param.Ratio(0);
    private readonly float ratio = param.Ratio(1);
    private float timer;

    protected override void OnProcess(float deltaTime)
    {
        timer += deltaTime;
        if (timer < interval)
            return;
        timer = 0;
        owner.Recover(ratio);
    }
}
