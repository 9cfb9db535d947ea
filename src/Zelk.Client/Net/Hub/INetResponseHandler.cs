using System;

namespace Zelk.Net;

/// <summary>The hooks that a connection's owner runs around every reply.</summary>
internal interface INetResponseHandler
{
    /// <summary>Runs first; false stops the reply.</summary>
    Func<INetResponse, bool>? OnResponseValidate { get; }

    /// <summary>Runs before the request's own callback.</summary>
    Action<INetResponse>? OnResponsePre { get; }

    /// <summary>Runs last, and is told whether the request's callback handled the reply.</summary>
    Action<INetResponse, bool>? OnResponseDone { get; }
}
