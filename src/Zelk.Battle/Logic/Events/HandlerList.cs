using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>The handlers of an event, in the order of subscription.</summary>
internal abstract class HandlerList<THandler> where THandler : Delegate
{
    protected List<THandler> list { get; set; } = [];

    public void On(THandler handler) => list.Add(handler);

    /// <summary>Removes the subscriber's own methods. Naming one instead would allocate a delegate.</summary>
    public void OffAll(object subscriber)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Target == subscriber)
                RemoveAt(i);
        }
    }

    public void Clear()
    {
        while (list.Count > 0)
            RemoveAt(list.Count - 1);
    }

    protected abstract void RemoveAt(int index);
}
