namespace Battle.Logic.Unit;

/// <summary>Gives the owner a buff for every kill.</summary>
internal sealed class KillBuffPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly int buffId = param[0];

    protected override void OnActive() => events.onKill.On(Reward);
    protected override void OnEnd() => events.onKill.OffAll(this);

    private void Reward(KillEvent kill) => GainBuff(buffId);
}
