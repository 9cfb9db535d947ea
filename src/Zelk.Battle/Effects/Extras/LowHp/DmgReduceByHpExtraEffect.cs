namespace Battle.Logic.Unit;

/// <summary>Raises the hero's damage reduction while its hp is low.</summary>
internal sealed class DmgReduceByHpExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : LowHpExtraEffect(module, config)
{
    protected override void OnSwitch() =>
        owner.attributes.AddOther(AttrType.DmgReduceRate, isSet ? value : -value, isRatio: false, isTip: false);
}
