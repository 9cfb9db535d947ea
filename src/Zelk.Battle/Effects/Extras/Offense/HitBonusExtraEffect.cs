namespace Battle.Logic.Unit;

/// <summary>An extra effect that may strengthen its hero's skill hits, at one use each time it does.</summary>
internal abstract class HitBonusExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    protected sealed override void OnActive() => events.onSkillDamageBonus.On(OnHit);
    protected sealed override void OnEnd() => events.onSkillDamageBonus.OffAll(this);

    protected abstract bool AppliesTo(SkillDamageBonusEvent hit);
    protected abstract void Strengthen(SkillDamageBonusEvent hit);

    private void OnHit(SkillDamageBonusEvent hit)
    {
        if (!AppliesTo(hit))
            return;
        Strengthen(hit);
        OnExecute();
    }
}
