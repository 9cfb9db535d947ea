/*
 * Gathers the widgets for a skill unit record: its type, skill and model, then its movement, then
 * a rectangle. It holds references only.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of a skill unit record.</summary>
public sealed class SkillUnitEditWnd : UIBaseForms<SkillUnitEditWnd>
{
    public Label title = null!;
    public Label idLab = null!;
    public SceneObject closeBtn = null!;
    public SceneObject saveBtn = null!;
    public SceneObject resetBtn = null!;

    /// <summary>
    /// Only a parent, with no Skeleton field as in the monster and skill windows, so a model shown
    /// here must be placed under it.
    /// </summary>
    public Transform modelParent = null!;
    public SpriteWidget rectSprite = null!;

    public PopupList typePop = null!;
    public Label typeLab = null!;
    public InputField skillInput = null!;
    public SceneObject modelEditBtn = null!;
    public Label modelLab = null!;
    public InputField sizeInput = null!;
    public SceneObject refreshModelBtn = null!;

    public InputField moveSpeedInput = null!;
    public InputField offsetXInput = null!;
    public InputField offsetYInput = null!;
    public InputField curveXInput = null!;
    public InputField curveYInput = null!;
    public Toggle baseScreenCenterTog = null!;
    public Toggle banRotateTog = null!;

    /// <summary>
    /// Goes x1, x2, y1, y2, so the middle two must be swapped for ERect's constructor.
    /// </summary>
    public InputField x1Input = null!;
    public InputField x2Input = null!;
    public InputField y1Input = null!;
    public InputField y2Input = null!;
}
