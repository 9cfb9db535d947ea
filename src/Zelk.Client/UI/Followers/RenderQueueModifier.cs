using System.Collections;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Follows the first draw call of a panel, or applies a fixed queue once.</summary>
public class RenderQueueModifier : QueueFollower
{
    /// <summary>Apply <see cref="renderqueue"/> at the start instead of following the panel.</summary>
    public bool initRQ;
    public int renderqueue;
    public int offsetPanelDepth;
    public Panel? panel;

    /// <summary>Go on following after the first application.</summary>
    public bool updateSync;

    public static RenderQueueModifier? AddIfNull(SceneObject go, int renderqueue) =>
        AddOnce<RenderQueueModifier>(go, added => added.SetRenderQueue(renderqueue));

    public static RenderQueueModifier? AddIfNullByPanel(SceneObject go, Panel? panel) =>
        AddOnce<RenderQueueModifier>(go, added => added.panel = panel);

    protected void SetRenderQueue(int renderqueue)
    {
        this.renderqueue = renderqueue;
        FindRenderers(includeInactive: true);
        SetAll(renderqueue);
    }

    /// <summary>Raises the shared materials: every call adds up, and all their users are affected.</summary>
    protected void ChangeRenderQueue(int renderqueue)
    {
        foreach (var renderer in SceneObject.GetAllBelow<Renderer>())
            renderer.Material.Queue += renderqueue;
    }

    protected override void OnFirstFrame()
    {
        if (initRQ)
            SetRenderQueue(renderqueue);
        else
            StartRoutine(Follow());
    }

    private IEnumerator Follow()
    {
        yield return null;
        for (int last = 0; panel.Exists();)
        {
            if (panel.DrawCalls is [var first, ..])
            {
                if (first.Queue + offsetPanelDepth != last)
                    SetRenderQueue(last = first.Queue + offsetPanelDepth);
                if (!updateSync)
                    yield break;
            }
            yield return null;
        }
    }
}
