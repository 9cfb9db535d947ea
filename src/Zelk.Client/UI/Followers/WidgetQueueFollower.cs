using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Follows the draw call of a widget.</summary>
public abstract class WidgetQueueFollower : QueueFollower
{
    /// <summary>The queue that was last applied.</summary>
    public int renderqueue;
    public int offsetPanelDepth;
    public Widget? widget;

    protected sealed override void OnFixedStep() => Follow(evenIfApplied: false);

    private protected abstract void Apply(int queue);

    private protected void Follow(bool evenIfApplied)
    {
        if (widget?.DrawCall?.Queue + offsetPanelDepth is { } queue && (evenIfApplied || queue != renderqueue))
            Apply(queue);
    }
}
