/*
 * Turns requests into frames and frames into replies, on the stream that NetKeepSocketClient hands
 * over after each connect.
 */
using System.Net.Sockets;

namespace Zelk.Net;

/// <summary>A long connection that speaks the frames of the game protocol.</summary>
internal sealed class NetKeepSocketProtobufClient(int channel, NetHandler handler, INetKeepParam param)
    : NetKeepSocketClient(channel, handler, param)
{
    private FrameReader? inputStream;
    private FrameWriter? outputStream;

    /// <summary>
    /// Both are made anew for each connection, so neither goes on using a stream that was closed.
    /// </summary>
    protected override void OnConnected(NetworkStream stream) =>
        (inputStream, outputStream) = (new FrameReader(stream, MinDataRate), new FrameWriter(stream));

    protected override void OnSend(INetRequest request) => outputStream!.Write((NetProtobufRequest)request);

    protected override INetResponse OnBlockReceive() => inputStream!.Read();

    /// <summary>
    /// Asks first, because a read would wait and hold up sending.
    /// </summary>
    protected override INetResponse? OnReceive() => inputStream!.IsReadable ? OnBlockReceive() : null;
}
