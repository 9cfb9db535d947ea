namespace Battle.Logic.Unit;

/// <summary>Heals the figure by a share at every tick; a negative share hurts it instead.</summary>
internal sealed class RatioTreatBuffEffect(Buff buff, Parameters param) : RatioBuffEffect(buff, param)
{
    private const int OWN_ATTRIBUTE = 3;

    private readonly AttrType attribute = param.Optional(1) == OWN_ATTRIBUTE ? (AttrType)param[2] : default;

    protected override void OnEffect()
    {
        var value = basis == OWN_ATTRIBUTE ? (int)(figure.GetAttribute(attribute) * ratio) : GetAmount();
        if (value > 0)
            figure.Treat(new Treat(caster, value));
        else if (value < 0)
            Hurt(-value, isFixed: false);
    }
}
