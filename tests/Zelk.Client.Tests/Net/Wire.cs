/*
 * Plays the server's side of a connection with protobuf messages that each carry their length in
 * front. ReplyTo and Push both end in Frame, whose bytes a script writes to the stream unchanged.
 * Answering and Stall go on until the stream ends or fails.
 */
using System;
using System.IO;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Net;

namespace Zelk.Tests.Net;

/// <summary>The moves of a scripted server.</summary>
internal static class Wire
{
    public static TcpRequest ReadRequest(this Stream stream) => TcpRequest.Parser.ParseDelimitedFrom(stream);

    public static byte[] Frame(TcpResponse response)
    {
        using var bytes = new MemoryStream();
        response.WriteDelimitedTo(bytes);
        return bytes.ToArray();
    }

    public static byte[] ReplyTo(TcpRequest request, string json = "", int status = 0, long clock = 0) =>
        Frame(new TcpResponse
        {
            Cmd = request.Cmd,
            OpId = request.OpId,
            Sc = status,
            Tc = clock,
            Data = json == "" ? "" : ZipUtility.Zip(JsonUtility.EscapeJavascriptString(json)),
        });

    /// <summary>
    /// The empty request leaves Cmd and OpId at their defaults, so the command travels only inside
    /// notifyList.
    /// </summary>
    public static byte[] Push(int cmd) => ReplyTo(new TcpRequest(), $$"""{"notifyList":[{"resCmd":{{cmd}}}]}""");

    /// <summary>A script that answers every request until the client leaves.</summary>
    public static Action<Stream> Answering(Func<TcpRequest, byte[]> answer) => stream =>
    {
        // Only an exception leaves this loop: at the end of the stream the delimited parse throws
        // instead of returning null.
        while (true)
            stream.Write(answer(stream.ReadRequest()));
    };

    /// <summary>Says nothing until the client leaves.</summary>
    public static void Stall(this Stream stream) => stream.CopyTo(Stream.Null);
}
