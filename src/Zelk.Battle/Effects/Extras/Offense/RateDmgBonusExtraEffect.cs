/*
 * Lets a roll decide which hits get a bonus, and leaves Strengthen open for a subclass to extend.
 */
namespace Battle.Logic.Unit;

/// <summary>Strengthens a skill hit by chance.</summary>
internal class RateDmgBonusExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : HitBonusExtraEffect(module, config)
{
    private readonly float rate = config.param.Ratio(0);
    private readonly float bonus = config.param.Ratio(1);

    /// <summary>
    /// Rolls on each call, so an extra call would shift later rolls.
    /// </summary>
    protected sealed override bool AppliesTo(SkillDamageBonusEvent hit) => core.Roll(rate);
    protected override void Strengthen(SkillDamageBonusEvent hit) => hit.ratio += bonus;
}
