using System.Net.Sockets;

namespace Zelk.Net;

/// <summary>A long connection over TCP.</summary>
internal abstract class NetKeepSocketClient(int channel, NetHandler handler, INetKeepParam param)
    : NetKeepClient(channel, handler, param)
{
    private readonly TcpLink link = new(param);

    /// <summary>The rate that a reply must keep up.</summary>
    protected int MinDataRate { get; } = param.MinDataRate;

    protected sealed override void OnConnect() => OnConnected(link.Open(Closing));

    protected sealed override void Dispose() => link.Release();

    /// <summary>Takes the stream of a new connection, which stays the socket's to close.</summary>
    protected abstract void OnConnected(NetworkStream stream);
}
