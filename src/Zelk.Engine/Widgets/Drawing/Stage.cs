using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Widgets;

/// <summary>The live panels of a host; it brings them up to date before each frame is drawn.</summary>
internal sealed class Stage
{
    // A label that asks for new glyphs may invalidate those filled before it. That settles, but must not hang if not.
    private const int MAX_PASSES = 4;

    private static readonly HostLocal<Stage> Instance = new(() => new Stage());

    private readonly List<Widget> walk = [];

    private Stage() => Host.Current.Each(FramePhase.Layout, Update);

    public static Stage Current => Instance.Value;

    public List<Panel> Panels { get; } = [];

    /// <summary>Changes whenever the element above any element may have changed.</summary>
    public int Structure { get; set; } = 1;

    public void RankPanels()
    {
        CollectionsMarshal.AsSpan(Panels).Sort(static (a, b) => (a.Depth, a.Id).CompareTo((b.Depth, b.Id)));
        for (int i = 0; i < Panels.Count; i++)
            Panels[i].Rank = i;
    }

    private void Update()
    {
        foreach (var panel in Panels)
            panel.UpdateAnchors();

        int passes = 1;
        while (UpdateWidgets() && passes < MAX_PASSES)
            passes++;

        RankPanels();
        int queue = Material.DEFAULT_QUEUE;
        foreach (var panel in Panels)
            queue = panel.Regroup(queue);
    }

    /// <summary>Tells whether any of them had changed or moved.</summary>
    private bool UpdateWidgets()
    {
        walk.Clear();
        foreach (var panel in Panels)
            walk.AddRange(panel.Widgets);

        bool changed = false;
        foreach (var widget in walk)
        {
            try
            {
                widget.UpdateAnchors();
                changed |= widget.UpdateGeometry();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        return changed;
    }
}
