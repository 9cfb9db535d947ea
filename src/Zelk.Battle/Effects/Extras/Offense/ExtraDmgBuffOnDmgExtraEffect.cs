namespace Battle.Logic.Unit;

/// <summary>Strengthens a skill hit by chance, and then gives its target a buff before the damage lands.</summary>
internal sealed class ExtraDmgBuffOnDmgExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : RateDmgBonusExtraEffect(module, config)
{
    private readonly int buffId = config.param[2];

    protected override void Strengthen(SkillDamageBonusEvent hit)
    {
        base.Strengthen(hit);
        GiveBuff(hit.target, buffId);
    }
}
