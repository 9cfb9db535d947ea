using System.Linq;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tweens;

namespace Zelk.UI;

/// <summary>Plays the tweeners on its object each time it is enabled.</summary>
public sealed class UITweenManager : Component
{
    public OnEnableBehaviour onEnable;

    /// <summary>What enabling does to the tweeners.</summary>
    public enum OnEnableBehaviour
    {
        None,
        Play,
        Restart,
    }

    protected override void OnEnabled()
    {
        var tweeners = SceneObject.Components.OfType<Tweener>().ToList();
        if (onEnable == OnEnableBehaviour.Restart)
            tweeners.ForEach(tweener => tweener.Rewind());
        if (onEnable != OnEnableBehaviour.None)
            tweeners.ForEach(tweener => tweener.Play());
    }
}
