using System.Net.Sockets;

namespace Zelk.Net;

/// <summary>A short connection that speaks the frames of the game protocol.</summary>
internal sealed class NetShortSocketProtobufClient(NetHandler handler, INetShortParam param)
    : NetShortSocketClient(handler, param)
{
    private FrameStream? frames;

    protected override void OnConnected(NetworkStream stream) => frames = new FrameStream(stream);

    protected override INetResponse OnSend(INetRequest request)
    {
        frames!.Write((NetProtobufRequest)request);
        return frames.Read();
    }
}
