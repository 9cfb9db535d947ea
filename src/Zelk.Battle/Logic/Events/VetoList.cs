using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>The handlers of an interrupter; they may come and go while it is asked, and none is skipped.</summary>
internal abstract class VetoList<THandler> where THandler : Delegate
{
    private readonly List<THandler> list = [];

    // The position of every pass under way, innermost last: a handler may cause its own event again.
    private readonly List<int> positions = [];

    public void On(THandler func) => list.Add(func);

    public void Off(THandler func)
    {
        var index = list.IndexOf(func);
        if (index < 0)
            return;

        list.RemoveAt(index);
        for (var pass = 0; pass < positions.Count; pass++)
        {
            if (positions[pass] >= index)
                positions[pass]--;
        }
    }

    public void Clear() => list.Clear();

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
}
