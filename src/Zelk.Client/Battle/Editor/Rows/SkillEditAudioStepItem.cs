/*
 * Serves as the row type of SkillEditAudioStepsCtrl and only carries references to its widgets.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One sound of a skill.</summary>
public sealed class SkillEditAudioStepItem : Component
{
    public InputField timeInput = null!;
    public InputField audioInput = null!;
    public SceneObject deleteBtn = null!;
}
