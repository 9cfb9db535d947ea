using System;
using System.Reflection;
using Zelk.Engine;

namespace Zelk.Foundation;

/// <summary>The base of a plain manager: one instance, made on first use from any thread, gone with the host.</summary>
public abstract class Singleton<T> where T : class, new()
{
    // A plain `new T()` would hand the caller a wrapper in place of what the constructor threw.
    private const BindingFlags UNWRAPPED =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;

    private static readonly HostLocal<T> mInstance =
        new(() => (T)Activator.CreateInstance(typeof(T), UNWRAPPED, binder: null, args: null, culture: null)!);

    public static T Instance => mInstance.Value;
}
