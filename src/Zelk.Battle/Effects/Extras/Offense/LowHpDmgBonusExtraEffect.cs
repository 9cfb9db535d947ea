/*
 * Adds a fixed bonus to the ratio of hits on weakened targets; the base class subscribes, asks
 * AppliesTo first and counts the use.
 */
namespace Battle.Logic.Unit;

/// <summary>Strengthens skill hits on targets below an hp ratio.</summary>
internal sealed class LowHpDmgBonusExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : HitBonusExtraEffect(module, config)
{
    private readonly float hpRatio = config.param.Ratio(0);
    private readonly float bonus = config.param.Ratio(1);

    /// <summary>
    /// A target exactly at the limit gets no bonus.
    /// </summary>
    protected override bool AppliesTo(SkillDamageBonusEvent hit) => hit.target.hpRatio < hpRatio;
    protected override void Strengthen(SkillDamageBonusEvent hit) => hit.ratio += bonus;
}
