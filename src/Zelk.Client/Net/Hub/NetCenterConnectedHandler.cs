using System;

namespace Zelk.Net;

/// <summary>Tells a connection's owner that it is up.</summary>
internal sealed class NetCenterConnectedHandler(Func<bool> validator, INetConnectedHandler handler)
    : NetCenterHandler(validator)
{
    protected override void OnExecute() => handler.OnConnected?.Invoke();
}
