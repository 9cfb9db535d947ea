using System;
using System.Collections.Generic;
using System.Net.Http;
using System.Threading;

namespace Zelk.Engine.Http;

/// <summary>Owns the connections, and lets every running request deliver at the start of a frame.</summary>
internal sealed class HttpService : IDisposable
{
    private readonly HttpClient remote = NewClient(useProxy: true);
    private readonly HttpClient local = NewClient(useProxy: false);
    private readonly List<HttpRequest> running = [];

    public HttpService() => Host.Current.Each(FramePhase.Start, Deliver);

    /// <summary>A proxy could not reach this machine's loopback.</summary>
    public HttpClient ClientFor(Uri address) => address.IsLoopback ? local : remote;

    public void Add(HttpRequest request) => running.Add(request);

    public void Dispose()
    {
        running.ForEach(request => request.Dispose());
        remote.Dispose();
        local.Dispose();
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy }) { Timeout = Timeout.InfiniteTimeSpan };

    private void Deliver()
    {
        // By index: a handler may send another request.
        for (int i = 0; i < running.Count; i++)
            running[i].Deliver();
        running.RemoveAll(static request => request.IsOver);
    }
}
