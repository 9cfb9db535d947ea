using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>Shows or hides an object some time after it is enabled.</summary>
public sealed class AutoSetActive : Component
{
    /// <summary>None means its own object.</summary>
    public SceneObject? target;

    public bool isShow;
    public float delay = 1;

    /// <summary>Puts the target into the opposite state first.</summary>
    public bool reset = true;

    private float timer;

    private SceneObject Subject => target.Exists() ? target : SceneObject;

    protected override void OnEnabled()
    {
        timer = 0;
        if (reset)
            Subject.Active = !isShow;
    }

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        if (timer >= delay)
            Subject.Active = isShow;
    }
}
