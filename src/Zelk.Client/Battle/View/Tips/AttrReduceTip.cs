/*
 * Takes the value as the attribute's number, not an amount.
 */
namespace Battle.View.Unit.Tips;

/// <summary>An attribute fell.</summary>
internal sealed class AttrReduceTip : Tip
{
    protected override string Init(int value) => Format("battle_tip_attr_reduce", AttrName(value));
}
