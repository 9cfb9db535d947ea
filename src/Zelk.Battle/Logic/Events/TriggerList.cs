/*
 * Keeps a run steady while handlers subscribe or leave: additions land beyond the count taken at
 * the start, and a removal replaces the list instead of altering the one being walked.
 */
using System;

namespace Battle.Logic.Unit;

/// <summary>The handlers of a trigger; a run calls exactly those that were there when it began.</summary>
internal abstract class TriggerList<THandler> : HandlerList<THandler> where THandler : Delegate
{
    /// <summary>
    /// A count, not a flag, because a handler may raise its own event again.
    /// </summary>
    private int runsUnderWay;

    public void Off(THandler handler)
    {
        if (list.LastIndexOf(handler) is var index and >= 0)
            RemoveAt(index);
    }

    protected void Run<TArgument>(Action<THandler, TArgument> call, TArgument argument)
    {
        var (handlers, count) = (list, list.Count);
        if (count == 0)
            return;
        runsUnderWay++;
        for (var i = 0; i < count; i++)
            call(handlers[i], argument);
        runsUnderWay--;
    }

    protected sealed override void RemoveAt(int index)
    {
        if (runsUnderWay > 0)
            list = [.. list];
        list.RemoveAt(index);
    }
}
