using System;
using System.IO;
using System.Net.Sockets;
using Zelk.Assets;

namespace Zelk.Net;

/// <summary>Reads replies from a socket: each message comes after its length as a varint.</summary>
/// <param name="stream">Its read time-out, the data time-out of the connection, is what a whole reply may take.</param>
internal sealed class FrameReader(NetworkStream stream)
{
    private const int MAX_FRAME_BYTES = 64 << 20;
    private const int BUFFER_BYTES = 4096;
    private const int LENGTH_BITS = 32;
    private const int VARINT_BITS = 7;
    private const int VARINT_MORE = 1 << VARINT_BITS;

    private readonly byte[] buffer = new byte[BUFFER_BYTES];
    private readonly int dataTimeout = stream.ReadTimeout;
    private int position;
    private int filled;
    private long deadline;

    /// <summary>Whether a read has something to report at once: bytes, or that the server hung up.</summary>
    public bool IsReadable => position < filled || stream.Socket.Poll(0, SelectMode.SelectRead);

    public NetProtobufResponse Read()
    {
        // The socket's own time-out starts again with every byte, so a server that trickles would never meet it.
        deadline = Environment.TickCount64 + dataTimeout;
        byte[] frame = new byte[ReadLength()];
        int buffered = Math.Min(frame.Length, filled - position);
        buffer.AsSpan(position, buffered).CopyTo(frame);
        position += buffered;
        for (int done = buffered; done < frame.Length;)
            done += ReadSome(frame.AsSpan(done));

        var response = TcpResponse.Parser.ParseFrom(frame);
        if (response.Data != "")
            response.Data = ZipUtility.UnZip(response.Data);
        return new NetProtobufResponse(response);
    }

    private int ReadLength()
    {
        long length = 0;
        for (int shift = 0; shift < LENGTH_BITS && length <= MAX_FRAME_BYTES; shift += VARINT_BITS)
        {
            byte next = ReadByte();
            length |= (long)(next % VARINT_MORE) << shift;
            if (next < VARINT_MORE && length <= MAX_FRAME_BYTES)
                return (int)length;
        }
        throw new InvalidDataException($"The frame is longer than {MAX_FRAME_BYTES} bytes.");
    }

    private byte ReadByte()
    {
        if (position == filled)
            (position, filled) = (0, ReadSome(buffer));
        return buffer[position++];
    }

    /// <summary>Waits for some bytes, no later than the deadline of the reply.</summary>
    private int ReadSome(Span<byte> into)
    {
        long left = deadline - Environment.TickCount64;
        if (left <= 0)
            throw new TimeoutException($"The reply did not arrive whole within {dataTimeout} ms.");

        stream.ReadTimeout = (int)Math.Min(left, dataTimeout);
        int count = stream.Read(into);
        return count > 0 ? count : throw new EndOfStreamException("The server closed the connection.");
    }
}
