using System.Net.Sockets;

namespace Zelk.Net;

/// <summary>A long connection that speaks the frames of the game protocol.</summary>
internal sealed class NetKeepSocketProtobufClient(int channel, NetHandler handler, INetKeepParam param)
    : NetKeepSocketClient(channel, handler, param)
{
    private FrameStream? frames;

    protected override void OnConnected(NetworkStream stream) => frames = new FrameStream(stream);

    protected override void OnSend(INetRequest request) => frames!.Write((NetProtobufRequest)request);

    protected override INetResponse OnBlockReceive() => frames!.Read();

    protected override INetResponse? OnReceive() => frames!.IsReadable ? OnBlockReceive() : null;
}
