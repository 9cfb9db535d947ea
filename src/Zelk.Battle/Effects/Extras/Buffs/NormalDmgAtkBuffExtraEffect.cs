namespace Battle.Logic.Unit;

/// <summary>Gives the target of a damaging normal attack a buff by chance.</summary>
internal sealed class NormalDmgAtkBuffExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ChanceBuffExtraEffect(module, config)
{
    protected override void OnActive() => events.onSkillDamage.On(Afflict);
    protected override void OnEnd() => events.onSkillDamage.OffAll(this);

    private void Afflict(SkillDamageEvent hit)
    {
        if (hit.skill is { isNormal: true, isDamage: true })
            RollFor(hit.target);
    }
}
