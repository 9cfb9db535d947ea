using System;

namespace Zelk.Net;

/// <summary>Hears of every successful connect.</summary>
internal interface INetConnectedHandler
{
    Action? OnConnected { get; }
}
