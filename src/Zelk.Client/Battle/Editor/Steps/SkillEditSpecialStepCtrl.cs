/*
 * Holds the widgets for a single optional step, so it derives from Component directly and not from
 * StepList. It has no logic: its user must keep noneSpecial and specialStep in line with the data.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>The special step of a skill, which it may lack.</summary>
public sealed class SkillEditSpecialStepCtrl : Component
{
    public SceneObject addBtn = null!;
    public SceneObject noneSpecial = null!;
    public InputField delayTimeInput = null!;
    public InputField intervalInput = null!;
    public InputField numInput = null!;
    public SceneObject effectEditBtn = null!;
    public Label effectTypeLab = null!;
    public SceneObject deleteBtn = null!;
    public SceneObject specialStep = null!;
}
