/*
 * Gathers the widgets for one skill effect. The first groups hold the choice of kind and general
 * values such as range, buff and model; the later ones belong to particular kinds, and each of
 * those closes with a SceneObject whose name ends in Param. Such an object gives the code that
 * drives the window one handle for a whole group, so a new kind with its own parameters needs its
 * inputs and an object of this sort.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of one skill effect, with a group for each kind that has parameters of its own.</summary>
public sealed class SkillEffectEditWnd : UIBaseForms<SkillEffectEditWnd>
{
    public SceneObject closeBtn = null!;
    public SceneObject confirmBtn = null!;
    /// <summary>
    /// Has a small b, unlike the Btn of its neighbours, and C# names are case-sensitive.
    /// </summary>
    public SceneObject cancelbtn = null!;

    public Skeleton model = null!;
    public SceneObject modelShow = null!;
    public SpriteWidget rangeSpr = null!;

    public PopupList typePop = null!;
    public Label typeLab = null!;
    public InputField paramInput = null!;
    /// <summary>
    /// A handle for paramInput alone, not for the groups of particular kinds further down.
    /// </summary>
    public SceneObject paramObj = null!;
    public InputField numInput = null!;
    public InputField shakeInput = null!;
    public SceneObject hitEffectsBtn = null!;
    public Label hitEffectsLab = null!;
    public Toggle mustHitTog = null!;
    public Toggle isBaseOnGroundTog = null!;
    public Toggle isStageEffectTog = null!;

    /// <summary>
    /// The order is x1, x2, y1, y2. With 1, 2, 3, 4 typed in turn, ERect's constructor needs 1, 3,
    /// 2, 4.
    /// </summary>
    public InputField rangeX1Input = null!;
    public InputField rangeX2Input = null!;
    public InputField rangeY1Input = null!;
    public InputField rangeY2Input = null!;

    public InputField hitBuffInput = null!;
    public InputField buffInput = null!;
    public InputField buffRateInput = null!;
    public Toggle buffRelyTog = null!;

    public InputField modelInput = null!;
    public PopupList modelAnimPop = null!;
    public Label modelAnimLab = null!;
    public SceneObject modelAnimSelectObj = null!;
    public SceneObject modelRefreshBtn = null!;

    public PopupList callPosPop = null!;
    public Label callPosLab = null!;
    public InputField callOffsetInput = null!;
    /// <summary>
    /// IntegerInput.ReadInt would turn a text such as "0.5" into 0, as it takes whole numbers only,
    /// so a fraction needs another way of reading.
    /// </summary>
    public InputField callHpRatioInput = null!;
    public InputField callAtkRatioInput = null!;
    public InputField callMaxInput = null!;
    public SceneObject callUnitParam = null!;

    public InputField selfCampSkillUnitInput = null!;
    public InputField enemyCampSkillUnitInput = null!;
    /// <summary>
    /// Closes the group of the two skill unit inputs above, though its name shares no prefix with
    /// them.
    /// </summary>
    public SceneObject randomMediumsParam = null!;

    public PopupList clonedTypePop = null!;
    public Label clonedTypeLab = null!;
    public InputField clonedHpRateInput = null!;
    public InputField clonedAtkRateInput = null!;
    public InputField clonedDisInput = null!;
    public InputField clonedColorInput = null!;
    public InputField clonedAttrInput = null!;
    /// <summary>
    /// Separate from clonedParam, so clonedAttrInput has a handle of its own within the group.
    /// </summary>
    public SceneObject clonedAttrObj = null!;
    public SceneObject clonedParam = null!;

    public InputField hpRatioDmgAddInput = null!;
    public InputField killRageInput = null!;
    public InputField targetRageDmgAddInput = null!;
    public InputField targetRageDecInput = null!;
    public InputField suckRatioInput = null!;
    public InputField hpExtraDmgInput = null!;
    /// <summary>
    /// The one choice among this group's number inputs; it selects by text, so its user must map
    /// that text to a code.
    /// </summary>
    public PopupList hpExtraDmgTypePop = null!;
    public Label hpExtraDmgTypeLab = null!;
    public InputField critUntiDefRatioInput = null!;
    public SceneObject damageParam = null!;

    public InputField ratioCureExtraHpInput = null!;
    public InputField ratioCureExtraValueInput = null!;
    public SceneObject ratioCureParam = null!;

    public InputField chainSpeedInput = null!;
    public InputField chainOffsetInput = null!;
    public InputField chainHeightInput = null!;
    public SceneObject chainParam = null!;

    public InputField changeBodyRageReduceInput = null!;
    public SceneObject changeBodyParam = null!;

    public InputField reviveInput = null!;
    public SceneObject reviveParam = null!;

    public InputField attachUnitDmgInput = null!;
    public SceneObject attachUnitDmgParam = null!;

    public InputField chargeDurationInput = null!;
    public SceneObject chargeParam = null!;
}
