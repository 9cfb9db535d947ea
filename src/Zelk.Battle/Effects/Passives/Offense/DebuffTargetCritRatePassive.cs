namespace Battle.Logic.Unit;

/// <summary>Raises the owner's critical chance against targets that carry a debuff.</summary>
internal sealed class DebuffTargetCritRatePassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float rate = param.Ratio(0);

    protected override void OnActive() => events.onSkillCritStart.On(Sharpen);
    protected override void OnEnd() => events.onSkillCritStart.OffAll(this);

    private void Sharpen(SkillCritStartEvent roll)
    {
        if (roll.target.buffModule.hasDebuff)
            roll.critRate += rate;
    }
}
