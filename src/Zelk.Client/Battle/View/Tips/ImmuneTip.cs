using Zelk.Assets;

namespace Battle.View.Unit.Tips;

/// <summary>A hit or a buff had no effect.</summary>
internal sealed class ImmuneTip : Tip
{
    protected override string Init(int value) => LanguageMgr.GetText("battle_tip_immune");
}
