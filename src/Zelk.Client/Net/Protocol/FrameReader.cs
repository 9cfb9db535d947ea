using System;
using System.IO;
using System.Net.Sockets;
using Zelk.Assets;

namespace Zelk.Net;

/// <summary>Reads replies from a socket: each message comes after its length as a varint.</summary>
/// <remarks>
/// A reply is bounded by its rate, not by its time, so that a large one arrives however slow the line is that carries
/// it: bytes may pause for the data time-out at most, and a reply may take the data time-out and then a second for
/// every <c>minRate</c> bytes that have arrived. A server that trickles meets that after the first data time-out.
/// </remarks>
/// <param name="stream">Its read time-out is the data time-out of the connection.</param>
/// <param name="minRate">The bytes a second that a reply must have kept up once its data time-out is over.</param>
internal sealed class FrameReader(NetworkStream stream, int minRate)
{
    private const int MAX_FRAME_BYTES = 64 << 20;
    private const int BUFFER_BYTES = 4096;
    private const int LENGTH_BITS = 32;
    private const int VARINT_BITS = 7;
    private const int VARINT_MORE = 1 << VARINT_BITS;
    private const int MILLISECONDS = 1000;

    private readonly byte[] buffer = new byte[BUFFER_BYTES];
    private readonly int dataTimeout = stream.ReadTimeout;
    private readonly TimeProvider time = NetParam.Time;
    private int position;
    private int filled;
    private long started;
    private long received;

    /// <summary>Whether a read has something to report at once: bytes, or that the server hung up.</summary>
    public bool IsReadable => position < filled || stream.Socket.Poll(0, SelectMode.SelectRead);

    public NetProtobufResponse Read()
    {
        // The socket's own time-out starts again with every byte, so a server that trickles would never meet it.
        (started, received) = (time.GetTimestamp(), 0);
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

    /// <summary>
    /// Waits for some bytes, no longer than the data time-out, nor than the rate of the reply allows.
    /// </summary>
    private int ReadSome(Span<byte> into)
    {
        long waited = (long)time.GetElapsedTime(started).TotalMilliseconds;
        long left = dataTimeout + received * MILLISECONDS / minRate - waited;
        if (left <= 0)
            throw new TimeoutException($"The reply comes slower than {minRate} bytes a second.");

        stream.ReadTimeout = (int)Math.Min(left, dataTimeout);
        int count = stream.Read(into);
        received += count;
        return count > 0 ? count : throw new EndOfStreamException("The server closed the connection.");
    }
}
