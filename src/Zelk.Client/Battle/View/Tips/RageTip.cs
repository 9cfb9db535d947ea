/*
 * Adds the plus itself, as a negative number brings its minus.
 */
namespace Battle.View.Unit.Tips;

/// <summary>Rage gained or lost.</summary>
internal sealed class RageTip : Tip
{
    protected override string Init(int value) => Format("battle_tip_rage", (value > 0 ? "+" : "") + Digits(value));
}
