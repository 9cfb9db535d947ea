/*
 * While active, it answers a heal about to arrive with damage in the caster's name, and returns
 * true to cancel the heal.
 */
namespace Battle.Logic.Unit;

/// <summary>Cancels every heal, and deals a share of it as damage.</summary>
internal sealed class TreatToDmgBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly float ratio = param.Ratio(0);

    protected override void OnActive() => events.onTreatAwake.On(Convert);
    protected override void OnEnd() => events.onTreatAwake.OffAll(this);

    private bool Convert(Treat treat)
    {
        // A heal already bearing the flag set below passes unconverted.
        if ((treat.flag & Flag.TREAT_TO_DAMAGE) != 0)
            return false;
        figure.Damage(new Damage(caster, (int)(ratio * treat.value), flag: Flag.NORMAL | Flag.TREAT_TO_DAMAGE));
        return true;
    }
}
