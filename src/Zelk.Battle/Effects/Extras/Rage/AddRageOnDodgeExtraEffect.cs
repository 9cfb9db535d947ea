namespace Battle.Logic.Unit;

/// <summary>Gives the hero rage at the start and for a dodge, with a cooldown; it is never used up.</summary>
internal sealed class AddRageOnDodgeExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly int value = config.param[0];
    private readonly float interval = config.param.Ratio(1);
    private float timer;

    protected override void OnActive()
    {
        events.onSkillDodge.On(Check);
        Check();
    }

    protected override void OnProcess(float deltaTime) => timer -= deltaTime;
    protected override void OnEnd() => events.onSkillDodge.OffAll(this);

    private void Check()
    {
        if (timer > 0)
            return;
        timer = interval;
        owner.ChangeRage(value, Flag.NORMAL);
    }
}
