/*
 * Lists every manager as it is constructed, so that NetCenter can close all their clients when it
 * is destroyed.
 */
using System.Collections.Generic;
using Zelk.Engine;

namespace Zelk.Net;

/// <summary>A family of clients.</summary>
internal abstract class NetManager
{
    private static readonly HostLocal<List<NetManager>> managers = new(() => []);

    protected NetManager() => managers.Value.Add(this);

    /// <summary>Closes the clients of every manager.</summary>
    public static void Destroy()
    {
        // Loops over a copy, because a manager constructed meanwhile would change the list and
        // break the enumeration.
        foreach (var manager in managers.Value.ToArray())
            manager.OnDestroy();
    }

    public abstract void Close();

    protected static void OnSend(INetRequest request) => NetCenter.Instance.OnSend(request);

    protected virtual void OnDestroy() => Close();
}
