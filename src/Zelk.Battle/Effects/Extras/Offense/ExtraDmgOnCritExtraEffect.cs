namespace Battle.Logic.Unit;

/// <summary>Adds a share of the target's maximum hp to critical hits.</summary>
internal sealed class ExtraDmgOnCritExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : HitBonusExtraEffect(module, config)
{
    private readonly float ratio = config.param.Ratio(0);

    protected override bool AppliesTo(SkillDamageBonusEvent hit) => hit.isCrit;
    protected override void Strengthen(SkillDamageBonusEvent hit) => hit.value += (int)(ratio * hit.target.maxHp);
}
