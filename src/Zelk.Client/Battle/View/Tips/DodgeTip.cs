/*
 * Shows a fixed text from the language table, ignoring the value.
 */
using Zelk.Assets;

namespace Battle.View.Unit.Tips;

/// <summary>A hit missed.</summary>
internal sealed class DodgeTip : Tip
{
    protected override string Init(int value) => LanguageMgr.GetText("battle_tip_dodge");
}
