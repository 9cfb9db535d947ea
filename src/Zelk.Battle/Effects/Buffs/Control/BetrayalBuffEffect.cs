namespace Battle.Logic.Unit;

/// <summary>Has the figure fight for the caster's camp; its end sends it back even while another one runs.</summary>
internal sealed class BetrayalBuffEffect(Buff buff) : BuffEffect(buff)
{
    protected override void OnActive()
    {
        if (caster is not null && InterruptCast())
            figure.ChangeFriend(caster.camp);
    }

    protected override void OnEnd() => figure.ChangeFriend(figure.camp);
}
