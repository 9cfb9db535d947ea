using System;
using System.Collections;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.UI;

/// <summary>Gives the renderers below it a queue, so that they are drawn among the widgets of their order.</summary>
public abstract class QueueFollower : Component
{
    private const float REFRESH_DELAY = 1;

    /// <summary>Those that the last application found.</summary>
    public Renderer[] allRenders { get; private set; } = [];

    /// <summary>Adds a follower to an object without one. Otherwise it changes nothing, and answers none.</summary>
    private protected static T? AddOnce<T>(SceneObject go, Action<T> prepare) where T : QueueFollower, new() =>
        go.Get<T>() is null ? go.Add(prepare) : null;

    /// <summary>Tells whether there are any.</summary>
    private protected bool FindRenderers(bool includeInactive = false)
    {
        allRenders = [.. SceneObject.GetAllBelow<Renderer>(includeInactive)];
        return allRenders.Length > 0;
    }

    private protected void SetAll(int queue)
    {
        foreach (var renderer in allRenders)
            renderer.OwnMaterial().Queue = queue;
    }

    private protected static IEnumerator UpdateRenderQueue(Action forgetQueue)
    {
        yield return Wait.Seconds(REFRESH_DELAY);
        forgetQueue();
    }
}
