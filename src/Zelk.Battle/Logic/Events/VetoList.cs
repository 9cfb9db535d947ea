using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>The handlers of an interrupter; they may come and go while it is asked, and none is skipped.</summary>
internal abstract class VetoList<THandler> : HandlerList<THandler> where THandler : Delegate
{
    // The position of every pass under way, innermost last: a handler may cause its own event again.
    private readonly List<int> positions = [];

    public void Off(THandler handler)
    {
        if (list.IndexOf(handler) is var index and >= 0)
            RemoveAt(index);
    }

    protected bool Ask<TArgument>(Func<THandler, TArgument, bool> ask, TArgument argument)
    {
        if (list.Count == 0)
            return false;

        var pass = positions.Count;
        positions.Add(0);
        var isVetoed = false;
        for (; !isVetoed && positions[pass] < list.Count; positions[pass]++)
            isVetoed = ask(list[positions[pass]], argument);
        positions.RemoveAt(pass);
        return isVetoed;
    }

    protected sealed override void RemoveAt(int index)
    {
        list.RemoveAt(index);
        for (var pass = 0; pass < positions.Count; pass++)
        {
            if (positions[pass] >= index)
                positions[pass]--;
        }
    }
}
