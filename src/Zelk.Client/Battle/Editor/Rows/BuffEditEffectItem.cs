/*
 * Holds the widgets for one buff effect. All four parameter children are IBattleEditParamItem, so
 * mixed rows can fill one list in turn; the attribute array adds two integers per pair.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One effect of a buff, with its parameters.</summary>
public sealed class BuffEditEffectItem : Component
{
    public PopupList typePop = null!;
    public Label typeLab = null!;
    public SceneObject deleteBtn = null!;
    public BattleEditParamItem paramChild = null!;
    public BattleEditPopupParamItem popupParamChild = null!;
    public BattleEditTogParamItem togChild = null!;
    public BattleEditAttrArrayParamItem attrArrayParamChild = null!;
    public Table paramTable = null!;
}
