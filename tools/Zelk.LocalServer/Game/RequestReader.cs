using System;
using System.IO;
using Google.Protobuf;
using Zelk.Net;

namespace Zelk.LocalServer;

/// <summary>
/// Reads requests from a connection, each after its length as a varint, and none longer than any genuine one can be.
/// </summary>
internal static class RequestReader
{
    /// <summary>
    /// The bytes of the longest request that is read. The longest that a client sends, the re-check of the sample's
    /// longest stage with a play at every step that it replays, which no player can make, is 6 KB; a stage of ten waves
    /// of five minutes each would take about 100 KB.
    /// </summary>
    public const int MAX_REQUEST_BYTES = 1 << 20;

    /// <summary>
    /// The bytes of the JSON that a request may unzip to, as many as the characters of a line of the re-check: the
    /// request above holds 27 KB, that of ten waves of five minutes about 450 KB.
    /// </summary>
    public const int MAX_JSON_BYTES = 4 << 20;

    /// <summary>Holds every field that a request puts before its data, in any genuine request.</summary>
    private const int HEAD_BYTES = 4096;

    private const int CHUNK_BYTES = 64 << 10;
    private const int VARINT_BITS = 7;
    private const int VARINT_MORE = 1 << VARINT_BITS;
    private const int LENGTH_BITS = 35;

    /// <returns>
    /// The request, and false where it is too long to be read: then only its head is read, as far as it holds the
    /// command and the operation id, so that the refusal can name them, and the rest is passed over unkept.
    /// </returns>
    public static (TcpRequest Request, bool IsWhole) Read(Stream stream)
    {
        long length = ReadLength(stream);
        if (length <= MAX_REQUEST_BYTES)
            return (TcpRequest.Parser.ParseFrom(ReadExactly(stream, (int)length)), true);

        var head = new TcpRequest();
        try
        {
            head.MergeFrom(ReadExactly(stream, HEAD_BYTES));
        }
        catch (InvalidProtocolBufferException)
        {
            // The head ends inside a field, the data's at the latest; the fields before it are kept.
        }
        PassOver(stream, length - HEAD_BYTES);
        return (head, false);
    }

    private static long ReadLength(Stream stream)
    {
        long length = 0;
        for (int shift = 0; shift < LENGTH_BITS; shift += VARINT_BITS)
        {
            int next = stream.ReadByte();
            if (next < 0)
                throw new EndOfStreamException("The client closed the connection.");
            length |= (long)(next % VARINT_MORE) << shift;
            if (next < VARINT_MORE)
                return length;
        }
        throw new InvalidDataException("The length of a request is no varint of 32 bits.");
    }

    private static byte[] ReadExactly(Stream stream, int count)
    {
        byte[] bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static void PassOver(Stream stream, long count)
    {
        byte[] chunk = new byte[CHUNK_BYTES];
        for (long left = count; left > 0; left -= CHUNK_BYTES)
            stream.ReadExactly(chunk, 0, (int)Math.Min(left, CHUNK_BYTES));
    }
}
