/*
 * Gathers the widgets for a skill record. Single values, choices and flags have widgets here,
 * while the five kinds of step are each handed to a controller, so a change to how steps are
 * edited belongs in that controller and not in this class.
 */
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of a skill record.</summary>
public sealed class SkillEditWnd : UIBaseForms<SkillEditWnd>
{
    public Label titleLab = null!;
    public Label idLab = null!;
    public SceneObject closeBtn = null!;
    public SceneObject saveBtn = null!;
    public SceneObject resetBtn = null!;

    public Skeleton skeletonAnimation = null!;

    public PopupList appointTypePop = null!;
    public Label appointTypeLab = null!;
    public PopupList targetCampPop = null!;
    public Label targetCampLab = null!;
    public PopupList targetTypePop = null!;
    public Label targetTypeLab = null!;
    public InputField attrInput = null!;
    /// <summary>
    /// A SceneObject can be switched through Active, apart from reading or writing attrInput.
    /// </summary>
    public SceneObject attrInputObj = null!;
    public InputField skillTimeInput = null!;
    public InputField rageAddInput = null!;
    public Toggle canRepeatTog = null!;
    public Toggle fixedTargetTog = null!;
    public Toggle exceptUserTog = null!;

    public List<Toggle> skillTypeTogs = [];

    /// <summary>
    /// Both x values come before the y values, unlike the order of ERect's constructor, so name the
    /// arguments or reorder them when building a rectangle.
    /// </summary>
    public InputField atkDisX1Input = null!;
    public InputField atkDisX2Input = null!;
    public InputField atkDisY1Input = null!;
    public InputField atkDisY2Input = null!;

    public InputField modelInput = null!;
    public SceneObject modelRefreshBtn = null!;
    public Grid animsGrid = null!;
    /// <summary>
    /// A bare SceneObject, not a typed row as in the other windows, so the widgets in a copy must
    /// be looked up.
    /// </summary>
    public SceneObject animChild = null!;

    public SkillEditSpecialStepCtrl specialStepCtrl = null!;
    public SkillEditAnimStepsCtrl animStepsCtrl = null!;
    public SkillEditEffectStepsCtrl effectStepsCtrl = null!;
    public SkillEditAudioStepsCtrl audioStepsCtrl = null!;
    public SkillEditViewEffectStepsCtrl viewEffectStepsCtrl = null!;
}
