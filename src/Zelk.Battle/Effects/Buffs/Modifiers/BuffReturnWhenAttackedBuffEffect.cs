namespace Battle.Logic.Unit;

/// <summary>Gives a buff to whoever hits the figure with a skill, in the figure's name or the caster's.</summary>
internal sealed class BuffReturnWhenAttackedBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly int buffId = param[0];
    private readonly bool isFromCaster = param.IsOn(1);

    protected override void OnActive() => events.onSkillBeDamaged.On(Answer);
    protected override void OnEnd() => events.onSkillBeDamaged.OffAll(this);

    private void Answer(SkillBeDamagedEvent hit) =>
        hit.attacker.buffModule.AddInAnswer(isFromCaster ? caster : figure, buffId);
}
