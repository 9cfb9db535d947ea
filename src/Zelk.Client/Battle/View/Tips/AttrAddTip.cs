/*
 * Takes the value as the attribute's number, not an amount.
 */
namespace Battle.View.Unit.Tips;

/// <summary>An attribute rose.</summary>
internal sealed class AttrAddTip : Tip
{
    protected override string Init(int value) => Format("battle_tip_attr_add", AttrName(value));
}
