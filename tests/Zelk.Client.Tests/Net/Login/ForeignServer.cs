/*
 * Answers the game's requests over a real listener with the least content that still lets a login
 * through. Answer records each request, then sends the reply that AnswerOnce left for its command,
 * or else the usual one. Tests put refusals in place before the game asks, and afterwards read
 * what was sent through Commands, Last and FieldsOf.
 */
using System;
using System.Collections.Concurrent;
using System.Linq;
using Zelk.Assets;
using Zelk.LocalServer;
using Zelk.Net;

namespace Zelk.Tests.Net;

/// <summary>A server that says as little as the protocol allows, and whatever a test tells it to say first.</summary>
internal sealed class ForeignServer : IDisposable
{
    private readonly Listener listener = new(port: 0, log: null);
    private readonly ConcurrentQueue<TcpRequest> requests = new();
    private readonly ConcurrentDictionary<int, (string Json, int Status)> nextReplies = new();

    public ForeignServer() => listener.Start(Wire.Answering(Answer));

    /// <summary>
    /// Heartbeats depend on time, and would upset tests that compare the whole list.
    /// </summary>
    public int[] Commands => [.. requests.Select(request => request.Cmd).Where(cmd => cmd != NetProtocol.HEART)];

    /// <param name="more">Further members of the settings, as JSON.</param>
    public GameRig StartGame(string more = "") =>
        new($$"""{ "slbHost": "{{NetRig.LOOPBACK}}", "slbPort": {{listener.Port}}, "cryptSign": "key", {{more}} }""");

    /// <summary>
    /// The first request of the command uses the reply up, so a retry gets the usual one; a second
    /// call before that replaces the first.
    /// </summary>
    public void AnswerOnce(int cmd, string json = "", int status = 0) => nextReplies[cmd] = (json, status);

    public TcpRequest Last(int cmd) => requests.Last(request => request.Cmd == cmd);

    public string FieldsOf(int cmd) => ZipUtility.UnZip(Last(cmd).Data);

    public void DropConnections() => listener.DropConnections();

    public void Dispose() => listener.Dispose();

    private byte[] Answer(TcpRequest request)
    {
        // Recorded before the reply leaves, so a game that has its answer is sure to find its
        // request here.
        requests.Enqueue(request);
        return nextReplies.TryRemove(request.Cmd, out var reply)
            ? Wire.ReplyTo(request, reply.Json, reply.Status)
            : Wire.ReplyTo(request, UsualReply(request.Cmd));
    }

    private string UsualReply(int cmd) => cmd switch
    {
        NetProtocol.ACCOUNT_LOGIN => """{"uid":"u1"}""",
        NetProtocol.CREATE_GAME_PROFILE => """{"gpId":"r1"}""",
        NetProtocol.GET_SERVER =>
            $$"""{"serverInfo":[{"host":"{{NetRig.LOOPBACK}}","port":{{listener.Port}},"areaInfo":[{"areaId":7}]}]}""",
        _ => "",
    };
}
