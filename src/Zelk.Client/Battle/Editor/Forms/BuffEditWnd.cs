/*
 * Gathers the widgets through which a buff record is shown and changed, and leaves loading,
 * checking and saving to the code that uses them. Plain values have an input each, choices a popup
 * with a label, and effects and audio steps go to types of their own.
 */
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of a buff record.</summary>
public sealed class BuffEditWnd : UIBaseForms<BuffEditWnd>
{
    public Label idLab = null!;
    public SceneObject closeBtn = null!;
    public SceneObject saveBtn = null!;
    public SceneObject resetBtn = null!;

    public PopupList buffTypePop = null!;
    public Label buffTypeLab = null!;
    public PopupList targetTypePop = null!;
    public Label targetTypeLab = null!;
    public PopupList dispelPop = null!;
    public Label dispelLab = null!;
    public PopupList mergeTypePop = null!;
    public Label mergeTypeLab = null!;
    public InputField typeIdInput = null!;
    public InputField timeInput = null!;
    public InputField delayInput = null!;
    public InputField intervalInput = null!;
    public InputField numInput = null!;
    public InputField relateInput = null!;

    /// <summary>
    /// Starts empty rather than null, so a loop over it before it is filled does nothing.
    /// </summary>
    public List<Toggle> tagTogs = [];

    public Table buffEffectGrid = null!;
    /// <summary>
    /// Stands to buffEffectGrid as child does to grid in BattleEditAttrArrayParamItem, which copies
    /// child for each row.
    /// </summary>
    public BuffEditEffectItem buffEffectChild = null!;
    public SceneObject buffEffectAddBtn = null!;

    public InputField matEffectInput = null!;
    public PopupList resAdjustPop = null!;
    public Label resAdjustLab = null!;
    public SceneObject viewEffectBtn = null!;
    public Label viewEffectLab = null!;
    public SceneObject endViewEffectBtn = null!;
    public Label endViewEffectLab = null!;

    /// <summary>
    /// Plain text inputs, where ModelColorEditWnd has a ModelColorEditItem per channel that yields
    /// a byte.
    /// </summary>
    public InputField chgColorRInput = null!;
    public InputField chgColorGInput = null!;
    public InputField chgColorBInput = null!;
    public InputField chgColorAInput = null!;
    public SceneObject chgColorEditBtn = null!;
    public SceneObject chgColorDeleteBtn = null!;
    public SceneObject chgColorObj = null!;
    public SceneObject chgColorAddBtn = null!;

    public BuffEditAudioStepsCtrl audioStepsCtrl = null!;
}
