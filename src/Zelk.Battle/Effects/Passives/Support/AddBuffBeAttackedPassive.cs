namespace Battle.Logic.Unit;

/// <summary>Gives the owner a buff by chance when a skill hits it.</summary>
internal class AddBuffBeAttackedPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float rate = param.Ratio(0);
    private readonly int buffId = param[1];

    protected sealed override void OnActive() => events.onSkillBeDamaged.On(React);
    protected sealed override void OnEnd() => events.onSkillBeDamaged.OffAll(this);

    private void React(SkillBeDamagedEvent hit)
    {
        if (core.Roll(rate))
            GainBuff(buffId);
    }
}
