namespace Battle.Logic.Unit;

/// <summary>Gives the hero or its camp a buff when the hero starts a super skill.</summary>
internal sealed class AddBuffOnSuperSkillExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly bool isCampWide = config.param[0] != 0;
    private readonly int buffId = config.param[1];

    protected override void OnActive() => events.onSkillUse.On(Rally);
    protected override void OnEnd() => events.onSkillUse.OffAll(this);

    private void Rally(SkillUseEvent use)
    {
        if (use.skill.isSuper)
            SpendOnOwnSide(buffId, isCampWide);
    }
}
