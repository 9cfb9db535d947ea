namespace Battle.Logic.Unit;

/// <summary>Lets the owner survive one lethal damage with 1 hp, and gives it a buff then.</summary>
internal sealed class ImmortalPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly int buffId = param[0];

    protected override void OnActive() => events.onDamage.On(Save);
    protected override void OnEnd() => events.onDamage.OffAll(this);

    private void Save(Damage damage)
    {
        if (!owner.SpareLastHp(damage))
            return;
        // Its buff comes once, so it cannot pile up, and the bound of buffs given in answer would take the reward
        // for good.
        owner.buffModule.Add(owner, buffId);
        events.onDamage.OffAll(this);
    }
}
