/*
 * Runs a timed attack speed boost: a critical hit starts it, OnProcess counts it down, and isSet
 * keeps each addition paired with one removal.
 */
namespace Battle.Logic.Unit;

/// <summary>Raises the hero's attack speed for a while after a critical hit; a use is spent as that ends.</summary>
internal sealed class AtkSpdOnCritExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float value = config.param.Ratio(0);
    private readonly float duration = config.param.Ratio(1);
    private bool isSet;
    private float timer;

    protected override void OnActive() => events.onSkillDamage.On(Boost);

    protected override void OnProcess(float deltaTime)
    {
        if (!isSet || (timer -= deltaTime) > 0)
            return;
        // Must come before OnExecute, which may terminate the effect; OnEnd would then find isSet
        // still true and take the speed away twice.
        EndBoost();
        OnExecute();
    }

    protected override void OnEnd()
    {
        events.onSkillDamage.OffAll(this);
        if (isSet)
            EndBoost();
    }

    private void Boost(SkillDamageEvent hit)
    {
        // A crit during the boost neither stacks it nor restarts the timer.
        if (!hit.isCrit || isSet)
            return;
        isSet = true;
        timer = duration;
        owner.attributes.AddOther(AttrType.AtkSpd, value, isRatio: false, isTip: true);
    }

    private void EndBoost()
    {
        isSet = false;
        owner.attributes.AddOther(AttrType.AtkSpd, -value, isRatio: false, isTip: false);
    }
}
