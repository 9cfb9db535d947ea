/*
 * Serves as the row type of SkillEditAnimStepsCtrl, whose stepChild is copied for each step; it
 * only holds widget references.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One animation of a skill.</summary>
public sealed class SkillEditAnimStepItem : Component
{
    public InputField timeInput = null!;
    public InputField animInput = null!;
    public Toggle loopTog = null!;
    public SceneObject deleteBtn = null!;
}
