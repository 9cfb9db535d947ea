/*
 * Two events share one running bonus: the critical roll adds it to its chance, and the damage
 * event raises or clears it.
 */
namespace Battle.Logic.Unit;

/// <summary>Raises the owner's critical chance with every plain hit, until one is critical.</summary>
internal sealed class CritRateIncreasePassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float rate = param.Ratio(0);
    private float value;

    protected override void OnActive()
    {
        events.onSkillCritStart.On(Sharpen);
        events.onSkillDamage.On(Count);
    }

    protected override void OnEnd()
    {
        events.onSkillCritStart.OffAll(this);
        events.onSkillDamage.OffAll(this);
    }

    private void Sharpen(SkillCritStartEvent roll) => roll.critRate += value;
    /// <summary>
    /// With a rate of 0.1, three plain hits in a row bring the bonus to 0.3, and a critical one
    /// sets it back to 0.
    /// </summary>
    private void Count(SkillDamageEvent hit) => value = hit.isCrit ? 0 : value + rate;
}
