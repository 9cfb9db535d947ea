namespace Battle.Logic.Unit;

/// <summary>Heals the hero by a share of its maximum hp for every second that its hp is low.</summary>
internal sealed class CureByHpExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : LowHpExtraEffect(module, config)
{
    private float timer;

    protected override void OnSwitch() => timer = 0;

    protected override void OnProcess(float deltaTime)
    {
        if (!isSet || (timer += deltaTime) < 1)
            return;
        timer -= 1;
        owner.Recover(value);
    }
}
