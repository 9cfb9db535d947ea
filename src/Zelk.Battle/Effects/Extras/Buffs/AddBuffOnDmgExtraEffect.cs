namespace Battle.Logic.Unit;

/// <summary>Gives the hero a buff when a skill hits it, with a cooldown.</summary>
internal sealed class AddBuffOnDmgExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    // Parameter 0 is a chance that is never rolled: a roll would shift every later one of a recorded battle.
    private readonly int buffId = config.param[1];
    private readonly float cdTime = config.param.Ratio(2);
    private float timer;

    protected override void OnActive() => events.onSkillBeDamaged.On(React);
    protected override void OnProcess(float deltaTime) => timer -= deltaTime;
    protected override void OnEnd() => events.onSkillBeDamaged.OffAll(this);

    private void React(SkillBeDamagedEvent hit)
    {
        if (timer > 0)
            return;
        timer = cdTime;
        SpendOnBuff(owner, buffId);
    }
}
