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
/// The server list is changed to lead the game's long connection through it too. It may answer a request itself.
/// </summary>
internal sealed class WireTap : IDisposable
{
    private readonly Listener listener = new(port: 0, log: null);
    private readonly int serverPort;
    private readonly ConcurrentDictionary<int, int> refusals = new();

    public WireTap(int serverPort)
    {
        this.serverPort = serverPort;
        listener.Start(Relay);
    }

    public int Port => listener.Port;

    public ConcurrentQueue<TcpRequest> Requests { get; } = new();

    /// <summary>The replies as the server sent them, their data unzipped.</summary>
    public ConcurrentQueue<TcpResponse> Replies { get; } = new();

    /// <summary>Refuses the next request of the command with the status, in place of the server.</summary>
    public void RefuseOnce(int cmd, int status) => refusals[cmd] = status;

    public void Dispose() => listener.Dispose();

    private void Relay(NetworkStream game)
    {
        using var client = new TcpClient(NetRig.LOOPBACK, serverPort);
        var server = client.GetStream();
        // The tap's own answers go the same way as the server's.
        var writing = new Lock();
        void PassReply()
        {
            var reply = TcpResponse.Parser.ParseDelimitedFrom(server);
            lock (writing)
                Redirect(reply).WriteDelimitedTo(game);
            Replies.Enqueue(reply.Data == "" ? reply : new TcpResponse(reply) { Data = ZipUtility.UnZip(reply.Data) });
        }
        var back = new Thread(() => Pump(PassReply, game)) { IsBackground = true };
        back.Start();
        Pump(() =>
        {
            var request = TcpRequest.Parser.ParseDelimitedFrom(game);
            Requests.Enqueue(request);
            if (refusals.TryRemove(request.Cmd, out int status))
            {
                lock (writing)
                    game.Write(Wire.ReplyTo(request, status: status));
            }
            else
            {
                request.WriteDelimitedTo(server);
            }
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
