namespace Battle.View.Unit.Tips;

/// <summary>The hp that a critical hit took.</summary>
internal sealed class CritTip : Tip
{
    protected override string Init(int value) => Format("battle_tip_crit", Digits(value));
}
