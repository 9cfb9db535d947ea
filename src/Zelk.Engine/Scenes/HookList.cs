using System.Collections.Generic;

namespace Zelk.Engine.Scenes;

/// <summary>The live components that want one hook, in order of joining. They may come and go during a run.</summary>
internal sealed class HookList(Hook hook)
{
    // Leaving costs nothing: it voids the ticket, and the entry is dropped by a later sweep.
    private readonly List<(Component component, int ticket)> entries = [];
    private int sweepAt;
    private int runs;

    public void Add(Component component)
    {
        if (entries.Count > sweepAt)
            Sweep();
        entries.Add((component, component.Ticket));
    }

    public void Run()
    {
        bool foundVoid = false;
        runs++;
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var (component, ticket) = entries[i];
            if (component.Ticket == ticket)
                component.Call(hook);
            else
                foundVoid = true;
        }

        runs--;
        if (foundVoid)
            Sweep();
    }

    private void Sweep()
    {
        if (runs > 0)
            return;

        entries.RemoveAll(static entry => entry.component.Ticket != entry.ticket);
        sweepAt = entries.Count * 2;
    }
}
