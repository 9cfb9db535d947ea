using System;
using Zelk.Engine;

namespace Zelk.Net;

/// <summary>Runs other people's callbacks so that an error in one is logged and the rest still run.</summary>
internal static class Contained
{
    public static void Run(Action callback) => Log.Guard(callback);

    /// <summary>The callback's answer; false when it fails.</summary>
    public static bool Ask(Func<bool> callback)
    {
        try
        {
            return callback();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    public static void RunEach<TListener>(TListener? listeners, Action<TListener> call) where TListener : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(() => call(listener));
    }
}
