namespace Zelk.UI;

/// <summary>Holds every renderer below it at a fixed queue.</summary>
public sealed class WidgetRenderQueueModifierScene : QueueFollower
{
    /// <summary>The queue to hold.</summary>
    public int offsetRenderqueue;

    private int renderqueue;

    /// <summary>Applies the queue again in a second.</summary>
    public void RefRenderQueue() => StartRoutine(UpdateRenderQueue(() => renderqueue = 0));

    protected override void OnFixedStep()
    {
        if (renderqueue != offsetRenderqueue && FindRenderers())
            SetAll(renderqueue = offsetRenderqueue);
    }
}
