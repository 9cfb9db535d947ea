namespace Battle.View.Unit.Tips;

/// <summary>The damage that a shield absorbed.</summary>
internal sealed class OffsetTip : Tip
{
    protected override string Init(int value) => Format("battle_tip_offset", Digits(value));
}
