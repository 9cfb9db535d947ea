/*
 * Charges are kept twice, here and in a total on the figure, so they change only through
 * AddCharges.
 */
namespace Battle.Logic.Unit;

/// <summary>Blocks a number of damages whole; every tick adds charges, and the last one ends the buff.</summary>
internal sealed class ImmuneSeveralDmgBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly int chargesPerTick = param[0];
    private int count;

    protected override void OnActive() => events.onDamageAwake.On(Block);
    protected override void OnEffect() => AddCharges(chargesPerTick);

    protected override void OnEnd()
    {
        events.onDamageAwake.OffAll(this);
        // Takes back only this buff's unused charges, leaving the rest of the figure's total
        // alone.
        AddCharges(-count);
    }

    private bool Block()
    {
        // Read before spending, so the last charge still blocks although the buff ends.
        var hasCharge = count > 0;
        if (hasCharge)
        {
            AddCharges(-1);
            figure.Refuse();
        }
        if (count <= 0)
            EndBuff();
        return hasCharge;
    }

    private void AddCharges(int charges)
    {
        count += charges;
        figure.immuneDamageCount += charges;
    }
}
