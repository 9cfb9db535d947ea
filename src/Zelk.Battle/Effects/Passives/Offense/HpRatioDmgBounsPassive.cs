/*
 * It compares the target's hp ratio with a threshold and, on the configured side of it, adds a
 * fixed bonus to the hit's ratio.
 */
namespace Battle.Logic.Unit;

/// <summary>Strengthens the owner's skill hits on targets above, or below, an hp ratio.</summary>
internal sealed class HpRatioDmgBounsPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float ratio = param.Ratio(0);
    private readonly float bonus = param.Ratio(1);
    private readonly bool bigger = param[2] > 0;

    protected override void OnActive() => events.onSkillDamageBonus.On(Strengthen);
    protected override void OnEnd() => events.onSkillDamageBonus.OffAll(this);

    private void Strengthen(SkillDamageBonusEvent hit)
    {
        // Both comparisons are strict, so a target exactly at the threshold gets no bonus in
        // either mode.
        if (bigger ? hit.target.hpRatio > ratio : hit.target.hpRatio < ratio)
            hit.ratio += bonus;
    }
}
