namespace Battle.Logic.Unit;

/// <summary>Makes the caster the figure's only target; once the caster is dead, the figure stands idle.</summary>
internal sealed class TauntBuffEffect(Buff buff) : BuffEffect(buff)
{
    protected override void OnActive() => events.onTargetDecision.On(Impose);
    protected override void OnEnd() => events.onTargetDecision.OffAll(this);

    private void Impose(TargetDesicionEvent decision) => decision.target = caster;
}
