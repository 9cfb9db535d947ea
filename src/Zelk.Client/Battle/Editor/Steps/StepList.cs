using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>The controls of a list of timed steps.</summary>
public abstract class StepList<TStep> : Component where TStep : Component
{
    public Grid grid = null!;

    /// <summary>The hidden row of which the others are copies.</summary>
    public TStep stepChild = null!;

    public SceneObject addBtn = null!;
}
