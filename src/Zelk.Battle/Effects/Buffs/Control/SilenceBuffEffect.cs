namespace Battle.Logic.Unit;

/// <summary>Cuts the figure's cast short, and leaves it only its normal attack.</summary>
internal sealed class SilenceBuffEffect(Buff buff) : BuffEffect(buff)
{
    protected override void OnActive()
    {
        if (InterruptCast())
            events.onSkillDecision.On(Impose);
    }

    protected override void OnEnd() => events.onSkillDecision.OffAll(this);

    private void Impose(SkillDecisionEvent decision) => decision.skill = figure.body.normalSkill;
}
