namespace Battle.Logic.Unit;

/// <summary>Raises the owner's attack and attack speed while its hp is low.</summary>
internal sealed class AtkAndAtkSpdByHpPassive(PassiveModule module, Parameters param) : LowHpPassive(module, param)
{
    protected override void ChangeAttributes(float amount)
    {
        owner.attributes.AddOther(AttrType.Atk, amount, isRatio: true, isTip: false);
        owner.attributes.AddOther(AttrType.AtkSpd, amount, isRatio: false, isTip: false);
    }
}
