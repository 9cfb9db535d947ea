using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>The view effects that a skill shows at one time.</summary>
public sealed class SkillEditViewEffectStepItem : Component
{
    public InputField timeInput = null!;
    public SceneObject effectsBtn = null!;
    public Label effectsLab = null!;
    public SceneObject deleteBtn = null!;
}
