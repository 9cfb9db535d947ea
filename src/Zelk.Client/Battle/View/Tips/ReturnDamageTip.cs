namespace Battle.View.Unit.Tips;

/// <summary>The hp that an attacker lost to its own hit.</summary>
internal sealed class ReturnDamageTip : Tip
{
    protected override string Init(int value) => Format("battle_tip_return_dmg", Digits(value));
}
