namespace Battle.Logic.Unit;

/// <summary>Raises the hero's damage bonus while its hp is low.</summary>
internal sealed class DmgBonusByHpExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : LowHpExtraEffect(module, config)
{
    protected override void OnSwitch() =>
        owner.attributes.AddOther(AttrType.DmgBonusRate, isSet ? value : -value, isRatio: false, isTip: false);
}
