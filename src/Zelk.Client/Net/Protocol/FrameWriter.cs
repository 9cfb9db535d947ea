using System.IO;
using Google.Protobuf;

namespace Zelk.Net;

/// <summary>Writes requests to a socket: each message goes after its length as a varint.</summary>
internal sealed class FrameWriter(Stream stream)
{
    public void Write(NetProtobufRequest request)
    {
        // In one piece: a frame written in parts would wait for the acknowledgement of its first.
        using var frame = new MemoryStream();
        request.Message.WriteDelimitedTo(frame);
        frame.WriteTo(stream);
    }
}
