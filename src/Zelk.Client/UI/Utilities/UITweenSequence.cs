using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Tweens;

namespace Zelk.UI;

/// <summary>Starts tweeners at set times. A pass ends as soon as its last node has started.</summary>
public sealed class UITweenSequence : Component
{
    /// <summary>The number of passes. 0 is one, too, and a negative number is without end.</summary>
    public int loop;
    public List<Node> nodes = [];

    private float timer;
    private int index;
    private int count;
    private bool started;

    protected override void OnEnabled()
    {
        if (nodes.Count == 0)
        {
            Enabled = false;
        }
        else if (!started)
        {
            started = true;
            nodes.ForEach(node => node.tweener?.Enabled = false);
            BeginPass();
        }
    }

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        StartDueNodes();
        if (index < nodes.Count)
            return;

        if (loop >= 0 && ++count >= loop)
        {
            Enabled = false;
            return;
        }

        // One new pass in a frame, however short: passes that take no time would never let the frame end.
        BeginPass();
        StartDueNodes();
    }

    private void BeginPass()
    {
        (timer, index) = (0, 0);
        foreach (var node in nodes)
        {
            if (node.resetOnBeginning)
                node.tweener?.Rewind();
        }
    }

    private void StartDueNodes()
    {
        while (index < nodes.Count && timer >= nodes[index].time)
            nodes[index++].tweener?.Play();
    }

    /// <summary>A tweener, and when it starts. Without a tweener it is a pause.</summary>
    public sealed class Node
    {
        /// <summary>Seconds from the start of a pass.</summary>
        public float time;
        public bool resetOnBeginning;
        public Tweener? tweener;
    }
}
