using System;
using System.Collections;
using System.Collections.Generic;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Timing;

/// <summary>
/// A task that runs a step at a time between frames. It may yield a <see cref="Wait"/> (another routine is one), an
/// enumerator to run in its place, or anything else to go on in the next frame. An exception is logged and ends it.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> calls = [];
    private Wait? wait;
    private long yieldFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        calls.Push(steps);
    }

    public override bool IsOver => calls.Count == 0;

    internal Component Owner { get; }

    public void Stop() => calls.Clear();

    internal void ResumeAt(ResumePoint point)
    {
        if ((wait?.Point ?? ResumePoint.Frame) == point && (point != ResumePoint.Frame || Clock.Frame != yieldFrame))
            Step();
    }

    internal void Step()
    {
        try
        {
            if (!IsOver && wait is not { IsOver: false })
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (calls.TryPeek(out var steps))
        {
            bool yielded = steps.MoveNext();
            if (IsOver)
                return;

            if (!yielded)
            {
                calls.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                calls.Push(nested);
            }
            else
            {
                wait = steps.Current as Wait;
                wait?.Begin();
                yieldFrame = Clock.Frame;
                return;
            }
        }
    }
}
