/*
 * Holds the widgets for a unit's skills: four inputs for skills with a fixed role, and a scrolled
 * grid for the rest.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of a unit's skill set.</summary>
public sealed class UnitSkillEditWnd : UIBaseForms<UnitSkillEditWnd>
{
    public Label idLab = null!;
    public SceneObject closeBtn = null!;
    public SceneObject saveBtn = null!;
    public SceneObject resetBtn = null!;

    public InputField superSkillInput = null!;
    public InputField startSkillInput = null!;
    public InputField passiveSkillInput = null!;
    public InputField propSkillInput = null!;

    public ScrollView skillScroll = null!;
    public Grid skillGrid = null!;
    /// <summary>
    /// The row type for skillGrid, so a field added to a row belongs there and not here.
    /// </summary>
    public SkillTriggerEditItem skillTriggerChild = null!;
    public SceneObject addBtn = null!;
}
