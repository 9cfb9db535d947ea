/*
 * Serves as the row type of SkillEditEffectStepsCtrl; the effect type is a label here, not an
 * input, beside an edit button.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One effect of a skill.</summary>
public sealed class SkillEditEffectStepItem : Component
{
    public InputField timeInput = null!;
    public SceneObject editBtn = null!;
    public Label effectTypeLab = null!;
    public SceneObject deleteBtn = null!;
}
