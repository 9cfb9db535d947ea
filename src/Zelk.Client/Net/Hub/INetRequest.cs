namespace Zelk.Net;

/// <summary>A request as the transport sees it.</summary>
internal interface INetRequest
{
    /// <summary>Whether the user interface waits for the reply.</summary>
    bool IsBlock { get; }

    /// <summary>The id that the reply echoes. A request with an empty one is neither tracked nor waited for.</summary>
    string OpId { get; }

    /// <summary>Runs the request's callback and answers whether that handled the reply.</summary>
    bool Response(INetResponse response);
}
