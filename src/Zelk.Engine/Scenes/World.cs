using System;
using System.Collections.Generic;
using System.Linq;

namespace Zelk.Engine.Scenes;

/// <summary>All scene objects of a host: their roots, who is due for which hook, and what awaits destruction.</summary>
internal sealed class World
{
    private readonly HookList[] lists =
        [.. Enum.GetValues<Hook>().Where(hook => hook <= Hook.Quit).Select(hook => new HookList(hook))];

    private readonly Queue<(Component component, int ticket)> newcomers = [];
    private readonly PriorityQueue<EngineObject, (double time, long order)> doomed = new();
    private long doomCount;

    public List<Transform> Roots { get; } = [];

    public string SceneName { get; set; } = "";

    /// <summary>Lets a component that has just come to life take part in frames.</summary>
    public void Admit(Component component)
    {
        if (component.AwaitsFirstFrame)
        {
            newcomers.Enqueue((component, component.Ticket));
            return;
        }

        for (int i = 0; i < lists.Length; i++)
        {
            if (component.Hooks.Contains((Hook)i))
                lists[i].Add(component);
        }
    }

    public void RunFirstFrames()
    {
        while (newcomers.TryDequeue(out var newcomer))
        {
            var (component, ticket) = newcomer;
            if (component.Ticket != ticket)
                continue;

            component.AwaitsFirstFrame = false;
            Admit(component);
            component.Call(Hook.FirstFrame);
        }
    }

    public void Run(Hook hook) => lists[(int)hook].Run();

    public void Doom(EngineObject subject, float delay) =>
        doomed.Enqueue(subject, (Host.Current.Time.Scaled + delay, doomCount++));

    public void DestroyDoomed()
    {
        while (doomed.TryPeek(out _, out var due) && due.time <= Host.Current.Time.Scaled)
            doomed.Dequeue().DestroyNow();
    }

    /// <summary>Youngest first, so that what start-up made is still there for everything that leans on it.</summary>
    public void DestroyAll()
    {
        // A destruction hook may well create an object; one that always does must not hold the process.
        const int PASSES = 8;
        for (int pass = 0; pass < PASSES && Roots.Count > 0; pass++)
        {
            foreach (var root in Enumerable.Reverse(Roots).ToArray())
                root.SceneObject.DestroyNow();
        }
    }
}
