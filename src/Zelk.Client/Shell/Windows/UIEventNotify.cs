using System;
using System.Collections.Generic;
using System.ComponentModel;
using System.Reflection;
using Zelk.Foundation;
using Zelk.Scripting;

namespace Zelk.Shell;

/// <summary>The event bus of the user interface: named events with up to three arguments.</summary>
public sealed class UIEventNotify : Singleton<UIEventNotify>
{
    private readonly Dictionary<string, List<Delegate>> events = [];

    private delegate object?[] ScriptCall(object?[] arguments);

    /// <summary>A callback that is registered twice is called twice.</summary>
    [Browsable(false)]
    public void RegisterEvent(string eventType, Delegate callback)
    {
        if (!events.TryGetValue(eventType, out var callbacks))
            events[eventType] = callbacks = [];
        callbacks.Add(callback);
    }

    /// <summary>Takes back the callback's last registration.</summary>
    [Browsable(false)]
    public void UnregisterEvent(string eventType, Delegate callback)
    {
        if (!events.TryGetValue(eventType, out var callbacks))
            KQDebug.Log("===============不存在这个委托，无需移除==================");
        else if (callbacks.LastIndexOf(callback) is var index and >= 0)
            callbacks.RemoveAt(index);
    }

    /// <summary>A script's function takes whatever arguments the event is fired with.</summary>
    public void RegisterEvent(string eventType, LuaFunction callback) =>
        RegisterEvent(eventType, new ScriptCall(callback.Call));

    public void UnregisterEvent(string eventType, LuaFunction callback) =>
        UnregisterEvent(eventType, new ScriptCall(callback.Call));

    public void FireEvent(string eventType) => Fire(eventType, []);
    public void FireEvent(string eventType, object? first) => Fire(eventType, [first]);
    public void FireEvent(string eventType, object? first, object? second) => Fire(eventType, [first, second]);

    public void FireEvent(string eventType, object? first, object? second, object? third) =>
        Fire(eventType, [first, second, third]);

    /// <summary>A copy of the event's callbacks in the order of their registration, or null when it has none.</summary>
    public Delegate[]? GetMethods(string eventType)
    {
        var callbacks = events.GetValueOrDefault(eventType);

        // The scripts that a hot update has replaced can no longer unregister.
        callbacks?.RemoveAll(callback => callback.Target is LuaFunction { Environment.IsDisposed: true });
        return callbacks is { Count: > 0 } ? [.. callbacks] : null;
    }

    private void Fire(string eventType, object?[] arguments)
    {
        foreach (var callback in GetMethods(eventType) ?? [])
        {
            try
            {
                _ = callback is ScriptCall script ? script(arguments) : callback.DynamicInvoke(arguments);
            }
            catch (Exception exception)
            {
                KQDebug.LogError(exception is TargetInvocationException { InnerException: { } own } ? own : exception);
            }
        }
    }
}
