using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Keeps every renderer below it at a widget's queue plus an offset.</summary>
public sealed class WidgetRenderQueueModifier : WidgetQueueFollower
{
    public static WidgetRenderQueueModifier? AddIfNull(SceneObject go, Widget? widget, int offset) =>
        AddOnce<WidgetRenderQueueModifier>(go, added => (added.widget, added.offsetPanelDepth) = (widget, offset));

    /// <summary>Makes the next fixed step apply the queue again.</summary>
    public void RefRenderQueue() => renderqueue = 0;

    public void SetRenderQ(bool isMustSet) => Follow(isMustSet);

    private protected override void Apply(int queue)
    {
        if (FindRenderers())
            SetAll(renderqueue = queue);
    }
}
