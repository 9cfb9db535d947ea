using System.Net.Sockets;

namespace Zelk.Net;

/// <summary>A short connection that speaks the frames of the game protocol.</summary>
internal sealed class NetShortSocketProtobufClient(NetHandler handler, INetShortParam param)
    : NetShortSocketClient(handler, param)
{
    private FrameReader? inputStream;
    private FrameWriter? outputStream;

    protected override void OnConnected(NetworkStream stream) =>
        (inputStream, outputStream) = (new FrameReader(stream, MinDataRate), new FrameWriter(stream));

    protected override INetResponse OnSend(INetRequest request)
    {
        outputStream!.Write((NetProtobufRequest)request);
        return inputStream!.Read();
    }
}
