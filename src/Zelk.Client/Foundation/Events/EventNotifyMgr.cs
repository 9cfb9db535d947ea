using System;
using System.Collections.Generic;
using Battle;

namespace Zelk.Foundation;

/// <summary>The scripts' event bus: a named listener has one handler for each event.</summary>
public sealed class EventNotifyMgr : Singleton<EventNotifyMgr>
{
    private readonly Dictionary<string, SlotMap<string, (string Id, EventHandle? Handle)>> mEventHandleDic = [];

    public delegate void EventHandle(string eventId, object?[]? paras);

    /// <summary>Sets the listener's handler. A new listener fills the place of the one that left last.</summary>
    public void RegisterEvent(string listenerId, string eventId, EventHandle? eventHandle)
    {
        if (!mEventHandleDic.TryGetValue(eventId, out var listeners))
            mEventHandleDic[eventId] = listeners = new();
        listeners.Set(listenerId, (listenerId, eventHandle));
    }

    /// <summary>Takes the listener off every event.</summary>
    public void UnregisterEvent(string? listenerId)
    {
        if (string.IsNullOrEmpty(listenerId))
            return;

        foreach (var listeners in mEventHandleDic.Values)
            listeners.Remove(listenerId);
    }

    /// <summary>Calls the handlers registered by now; one that throws is logged and ends this firing.</summary>
    public void FireEvent(string eventId, object?[]? paras)
    {
        if (!mEventHandleDic.TryGetValue(eventId, out var listeners))
            return;

        List<EventHandle> handles = [];
        foreach (var (id, handle) in listeners)
        {
            if (handle is null)
                listeners.Remove(id);
            else
                handles.Add(handle);
        }

        try
        {
            foreach (var handle in handles)
                handle(eventId, paras);
        }
        catch (Exception exception)
        {
            KQDebug.LogException(exception);
        }
    }
}
