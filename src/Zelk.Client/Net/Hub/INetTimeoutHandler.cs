using System;

namespace Zelk.Net;

/// <summary>Hears that a client gave up, and gets the action that tries again.</summary>
internal interface INetTimeoutHandler
{
    Action<Action>? OnTimeout { get; }
}
