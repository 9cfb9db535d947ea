using System.Net.Sockets;

namespace Zelk.Net;

/// <summary>A short connection over TCP.</summary>
internal abstract class NetShortSocketClient(NetHandler handler, INetShortParam param) : NetShortClient(handler, param)
{
    private readonly TcpLink link = new(param);

    /// <summary>The rate that a reply must keep up.</summary>
    protected int MinDataRate { get; } = param.MinDataRate;

    protected sealed override void OnConnect() => OnConnected(link.Open());

    protected sealed override void Dispose() => link.Release();

    /// <summary>Takes the stream of a new connection, which stays the socket's to close.</summary>
    protected abstract void OnConnected(NetworkStream stream);
}
