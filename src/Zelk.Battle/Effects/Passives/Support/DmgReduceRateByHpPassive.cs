namespace Battle.Logic.Unit;

/// <summary>Raises the owner's damage reduction while its hp is low.</summary>
internal sealed class DmgReduceRateByHpPassive(PassiveModule module, Parameters param) : LowHpPassive(module, param)
{
    protected override void ChangeAttributes(float amount) =>
        owner.attributes.AddOther(AttrType.DmgReduceRate, amount, isRatio: false, isTip: false);
}
