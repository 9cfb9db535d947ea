/*
 * Start runs a routine's first step at once, and Resume offers it later ones until it is over.
 */
using System.Collections;
using System.Collections.Generic;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Timing;

/// <summary>Resumes the running routines, oldest first.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        running.Add(routine);
        routine.Step();
        return routine;
    }

    /// <summary>
    /// Stopped routines stay listed until the next Resume removes them, so the list does not change
    /// during this loop.
    /// </summary>
    public void StopAll(Component owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Resume(ResumePoint point)
    {
        // The count is taken first, so a routine started by another waits for the next call.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeAt(point);
        running.RemoveAll(static routine => routine.IsOver);
    }
}
