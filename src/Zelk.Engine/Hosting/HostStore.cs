using System;
using System.Collections.Generic;
using System.Threading;

namespace Zelk.Engine;

/// <summary>The values of every <see cref="HostLocal{T}"/>. It also serves tools, which run without a host.</summary>
internal static class HostStore
{
    private static readonly Lock gate = new();
    private static readonly Stack<IDisposable> disposables = [];
    private static volatile object?[] values = [];
    private static int slots;

    public static int ReserveSlot() => Interlocked.Increment(ref slots) - 1;

    public static object? Find(int slot) => values is var all && slot < all.Length ? all[slot] : null;

    public static object Create(int slot, Func<object> create)
    {
        lock (gate)
        {
            if (Find(slot) is { } existing)
                return existing;

            object value = create();
            var grown = new object?[Math.Max(values.Length, slot + 1)];
            values.CopyTo(grown, 0);
            grown[slot] = value;
            values = grown;

            if (value is IDisposable disposable)
                disposables.Push(disposable);
            return value;
        }
    }

    /// <summary>Youngest first, and outside the lock: a value may wait for a worker that reads another.</summary>
    public static void DisposeValues()
    {
        while (TakeYoungest() is { } value)
            Log.Guard(value.Dispose);
    }

    public static void Renew()
    {
        DisposeValues();
        lock (gate)
            values = [];
    }

    private static IDisposable? TakeYoungest()
    {
        lock (gate)
            return disposables.TryPop(out var value) ? value : null;
    }
}
