using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Keeps the first renderer below it at a widget's queue plus an offset; the others move with it.</summary>
public sealed class WidgetRenderQueueModifierChange : WidgetQueueFollower
{
    /// <summary>Nothing is applied while this is off.</summary>
    public bool initRQ = true;

    /// <summary>Give every renderer the queue itself.</summary>
    public bool mIsDivide;

    public static WidgetRenderQueueModifierChange? AddIfNull(
        SceneObject? go, Widget? widget, int offset, bool isDivide) =>
        go.Exists() && widget.Exists()
            ? AddOnce<WidgetRenderQueueModifierChange>(go, added =>
                (added.widget, added.offsetPanelDepth, added.mIsDivide) = (widget, offset, isDivide))
            : null;

    /// <summary>Applies the queue again in a second.</summary>
    public void RefRenderQueue() => StartRoutine(UpdateRenderQueue(() => renderqueue = 0));

    private protected override void Apply(int queue)
    {
        if (!initRQ || !FindRenderers())
            return;

        renderqueue = queue;
        int delta = queue - allRenders[0].Material.Queue;
        foreach (var renderer in allRenders)
            renderer.OwnMaterial().Queue = mIsDivide ? queue : renderer.Material.Queue + delta;
    }
}
