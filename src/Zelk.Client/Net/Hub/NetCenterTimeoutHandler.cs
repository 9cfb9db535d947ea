using System;

namespace Zelk.Net;

/// <summary>Tells a connection's owner that the client gave up, and how to try again.</summary>
internal sealed class NetCenterTimeoutHandler(Func<bool> validator, INetTimeoutHandler handler, Action onConnect)
    : NetCenterHandler(validator)
{
    protected override void OnExecute() => handler.OnTimeout?.Invoke(onConnect);
}
