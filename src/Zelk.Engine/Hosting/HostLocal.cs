using System;

namespace Zelk.Engine;

/// <summary>
/// Process-wide state that goes with the host: made on first use, from any thread, and disposed with the host when it
/// is <see cref="IDisposable"/>. Keep one in a static read-only field in place of mutable static fields.
/// </summary>
public sealed class HostLocal<T>(Func<T> create) where T : class
{
    private readonly int slot = HostStore.ReserveSlot();

    public T Value => (T)(HostStore.Find(slot) ?? HostStore.Create(slot, create));

    /// <summary>The value, unless nothing has asked for it under this host.</summary>
    public T? Existing => (T?)HostStore.Find(slot);
}
