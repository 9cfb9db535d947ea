using System;
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Threading;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.LocalServer;
using Zelk.Net;

namespace Zelk.Tests.Net;

/// <summary>
/// Stands between the game and its server, as one who listens on the line would, and keeps every message that passes.
/// The server list is changed to lead the game's long connection through it too.
/// </summary>
internal sealed class WireTap : IDisposable
{
    private readonly Listener listener = new(port: 0, log: null);
    private readonly int serverPort;

    public WireTap(int serverPort)
    {
        this.serverPort = serverPort;
        listener.Start(Relay);
    }

    public int Port => listener.Port;

    public ConcurrentQueue<TcpRequest> Requests { get; } = new();

    /// <summary>The replies as the server sent them, their data unzipped.</summary>
    public ConcurrentQueue<TcpResponse> Replies { get; } = new();

    public void Dispose() => listener.Dispose();

    private void Relay(NetworkStream game)
    {
        using var client = new TcpClient(NetRig.LOOPBACK, serverPort);
        var server = client.GetStream();
        void PassReply()
        {
            var reply = TcpResponse.Parser.ParseDelimitedFrom(server);
            Redirect(reply).WriteDelimitedTo(game);
            Replies.Enqueue(reply.Data == "" ? reply : new TcpResponse(reply) { Data = ZipUtility.UnZip(reply.Data) });
        }
        var back = new Thread(() => Pump(PassReply, game)) { IsBackground = true };
        back.Start();
        Pump(() =>
        {
            var request = TcpRequest.Parser.ParseDelimitedFrom(game);
            Requests.Enqueue(request);
            request.WriteDelimitedTo(server);
        }, server);
        back.Join();
    }

    /// <summary>Passes messages on until either side hangs up, and then hangs up the other.</summary>
    private static void Pump(Action passOne, NetworkStream other)
    {
        try
        {
            while (true)
                passOne();
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or System.IO.IOException
            or ObjectDisposedException)
        {
            other.Dispose();
        }
    }

    private TcpResponse Redirect(TcpResponse reply)
    {
        if (reply.Cmd != NetProtocol.GET_SERVER || reply.Data == "")
            return reply;

        var list = JsonUtility.ToObjectFromJS(ZipUtility.UnZip(reply.Data));
        var zones = list.Get("serverInfo");
        for (int index = 0; index < zones.GetLength(); index++)
            zones.Get(index).Add("port", Port);
        return new TcpResponse(reply) { Data = ZipUtility.Zip(JsonUtility.ToStringForJS(list)) };
    }
}
