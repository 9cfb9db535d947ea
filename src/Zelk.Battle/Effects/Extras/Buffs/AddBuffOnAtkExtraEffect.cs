namespace Battle.Logic.Unit;

/// <summary>Gives the hero a buff by chance after every finished cast.</summary>
internal sealed class AddBuffOnAtkExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ChanceBuffExtraEffect(module, config)
{
    protected override void OnActive() => events.onSkillUsed.On(Reward);
    protected override void OnEnd() => events.onSkillUsed.OffAll(this);

    private void Reward(SkillData skill) => RollFor(owner);
}
