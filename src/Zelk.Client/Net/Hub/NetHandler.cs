using System;

namespace Zelk.Net;

/// <summary>The callbacks of one connection. Only the main thread reads them, so they can be set at leisure.</summary>
internal sealed class NetHandler : INetResponseHandler, INetTimeoutHandler, INetConnectedHandler
{
    public Func<INetResponse, bool>? OnResponseValidate { get; set; }

    public Action<INetResponse>? OnResponsePre { get; set; }

    public Action<INetResponse, bool>? OnResponseDone { get; set; }

    public Action<Action>? OnTimeout { get; set; }

    public Action? OnConnected { get; set; }
}
