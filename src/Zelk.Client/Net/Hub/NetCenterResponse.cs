using System;

namespace Zelk.Net;

/// <summary>A reply on its way to the main thread.</summary>
/// <param name="Validator">Whether the client that read the reply still stands behind it.</param>
/// <param name="OpId">The id under which the request is looked up.</param>
internal sealed record NetCenterResponse(
    Func<bool> Validator, INetResponse Response, INetResponseHandler Handler, string OpId, bool IsShort);
