namespace Battle.Logic.Unit;

/// <summary>Dispels some of the target's positive buffs by chance after a skill hit.</summary>
internal sealed class DispelBuffOnAtkExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly float rate = config.param.Ratio(0);
    private readonly int count = config.param[1];

    protected override void OnActive() => events.onSkillDamage.On(Dispel);
    protected override void OnEnd() => events.onSkillDamage.OffAll(this);

    private void Dispel(SkillDamageEvent hit)
    {
        if (!core.Roll(rate))
            return;
        hit.target.buffModule.DispelBuffs(count);
        OnExecute();
    }
}
