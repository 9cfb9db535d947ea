using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Google.Protobuf;
using Zelk.Accounts;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Input;
using Zelk.LocalServer;
using Zelk.Login;
using Zelk.Net;
using Zelk.Shell;
using static Zelk.Tests.Net.LoginSteps;

namespace Zelk.Tests.Net;

/// <summary>What the log of a whole game gives away: nothing that the server takes as proof.</summary>
public sealed partial class LoggedJourneyTests : IDisposable
{
    private const string ACCOUNT = "vault-keeper";
    private const string PASSWORD = "open sesame";
    private const string SENT = "Send: ";
    private const string CREATION_WINDOW = "Login/PlayerCreateWnd";

    // The quiet after which the long connection sends a heartbeat: on a busy machine its 30 s may pass in a battle.
    private const int HEARTBEAT_MILLISECONDS = 20;

    // What proves who is asking: in a request's frame, and at any depth of a request's or a reply's JSON.
    private static readonly string[] proofsInFrames = ["sign", "mac", "gpId"];
    private static readonly string[] proofsInJson = ["account", "password", "token", "mac", "loginId", "uid", "gpId",
        "gp_id_"];

    private readonly string data = Directory.CreateTempSubdirectory("zelk-log-").FullName;
    private readonly LoopbackServer server;
    private readonly WireTap tap;
    private readonly List<LogEntry> log = [];

    public LoggedJourneyTests()
    {
        server = new LoopbackServer(new ServerOptions(data, NetRig.KEY)
        {
            Log = line => Log.Info($"[LocalServer] {line}"),
        });
        tap = new WireTap(server.Port);
    }

    /// <summary>Settings that lead the game to its server through the tap, with further members as JSON.</summary>
    private string Settings(string more = "") =>
        $$"""{ "slbHost": "{{NetRig.LOOPBACK}}", "slbPort": {{tap.Port}}, "cryptSign": "{{NetRig.KEY}}" {{more}} }""";

    public void Dispose()
    {
        tap.Dispose();
        server.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void A_whole_journey_logs_no_proof_and_no_logged_request_is_answered_on_a_new_connection()
    {
        using (var game = new GameRig(Settings(), data))
        {
            NetParam.Defaults = new NetLimits(HeartBeatInterval: HEARTBEAT_MILLISECONDS);
            game.AwaitWindow(ACCOUNT_WINDOW);
            game.Click("Guest");
            EnterAs(game, "Alder");
            game.Host.StepUntil(() => tap.Requests.Any(request => request.Cmd == NetProtocol.HEART));
            FightAStage(game);
            Reconnect(game);
            SignInWithAPassword(game);
            log.AddRange(game.Host.Entries);
        }
        using (var game = new GameRig(Settings(""", "isThirdSDK": true"""), data))
        {
            EnterAs(game, "Cedar");
            log.AddRange(game.Host.Entries);
        }

        var proofs = Proofs();
        Assert.Equal(
            [AccountMgr.ACCOUNT_TYPE_QUICK, AccountMgr.ACCOUNT_TYPE_DEFAULT, AccountMgr.ACCOUNT_TYPE_THIRD],
            AccountTypes());
        Assert.Contains(PASSWORD, proofs);
        Assert.Equal([], log.Where(entry => entry.IsFailure).Select(entry => entry.ToString()));
        Assert.Equal([], log
            .Where(entry => proofs.Any(proof => entry.ToString().Contains(proof, StringComparison.Ordinal)))
            .Select(entry => entry.ToString()));
        Assert.Equal([], Replays().Where(reply => reply.Sc != (int)Status.BadSignature).Select(reply => $"{reply}"));
    }

    private static void FightAStage(GameRig game)
    {
        game.Click("Battle");
        game.Click("Stage1");
        game.Press(Key.Enter);
        game.AwaitWindow("Battle/BattleWnd");
        game.Click("Speed");
        game.Host.StepUntil(() => game.Find("meteor/Face/Glow") is not null);
        game.Click("meteor");
        game.Host.StepUntil(() => game.Window("Battle/ResultWnd") is not null);
        game.Host.StepUntil(() => game.Text("Verdict") == LanguageMgr.GetText("result_verdict_same"));
        game.Press(Key.Enter);
        game.AwaitClosed("Battle/ResultWnd");
    }

    /// <summary>A lost connection, after which the game goes on, and a new day that it asks for.</summary>
    private void Reconnect(GameRig game)
    {
        int connections = Answered(NetProtocol.SYNC_TIME);
        server.DropConnections();
        game.Host.StepUntil(() => Answered(NetProtocol.SYNC_TIME) > connections);
        GameMgr.Instance.SetNextResetTime(GameMgr.CurrentTime);
        game.Host.StepUntil(() => Answered(Commands.GET_PROFILE) > 1);
    }

    private static void SignInWithAPassword(GameRig game)
    {
        GameMgr.Instance.Logout();
        game.Await(LoginState.Wait);
        AccountMgr.Instance.Logout();
        game.AwaitWindow(ACCOUNT_WINDOW);
        game.Type("Frame/Account", ACCOUNT);
        game.Type("Frame/Password", PASSWORD);
        game.Press(Key.Enter);
        EnterAs(game, "Birch");
    }

    /// <summary>Creates a player of a name of its own: the names suggested may meet on the one server.</summary>
    private static void EnterAs(GameRig game, string name)
    {
        game.EnterUntil(CREATION_WINDOW);
        game.Type("Frame/Name", name);
        game.LogIn();
    }

    private int Answered(int cmd) => tap.Replies.Count(reply => reply.Cmd == cmd && reply.Sc == 0);

    private int[] AccountTypes() => [.. tap.Requests.Where(request => request.Cmd == NetProtocol.ACCOUNT_LOGIN)
        .Select(request => JsonUtility.GetInt(Fields(request), "accountType"))];

    /// <summary>Every proof that passed on the line, in either direction.</summary>
    private HashSet<string> Proofs()
    {
        var found = new HashSet<string>();
        foreach (var request in tap.Requests)
        {
            foreach (string name in proofsInFrames)
                found.Add((string)TcpRequest.Descriptor.FindFieldByName(name).Accessor.GetValue(request));
            Collect(Fields(request), found);
        }
        foreach (var reply in tap.Replies.Where(reply => reply.Data != ""))
            Collect(JsonUtility.ToObjectFromJS(reply.Data), found);
        found.Remove("");
        return found;
    }

    private static void Collect(JsonValue json, HashSet<string> found)
    {
        foreach (string key in json.GetKeys() ?? [])
        {
            if (proofsInJson.Contains(key))
                found.Add(json.Get(key).ToString());
            Collect(json.Get(key), found);
        }
        for (int index = 0; json.GetKeys() is null && index < json.GetLength(); index++)
            Collect(json.Get(index), found);
    }

    private static JsonValue Fields(TcpRequest request) =>
        request.Data == "" ? JsonValue.Object() : JsonUtility.ToObject(ZipUtility.UnZip(request.Data));

    /// <summary>
    /// What a reader of the log gets who sends each logged request again from a connection of his own: as the log has
    /// it, and with each text of the log that looks like a signature. Where that speaks for a player without a login,
    /// he tries each id that the log, or a reply to him, holds.
    /// </summary>
    private List<TcpResponse> Replays()
    {
        var tokens = Digest().Matches(string.Join('\n', log)).Select(match => match.Value).ToHashSet();
        var signatures = tokens.ToList();
        var logged = log
            .Select(entry => entry.Message)
            .Where(line => line.Contains(SENT, StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(SENT, StringComparison.Ordinal) + SENT.Length)..])
            // The heartbeat, which is answered unsigned and speaks for no one, is logged as nothing.
            .Where(frame => frame != "")
            .Select(Google.Protobuf.JsonParser.Default.Parse<TcpRequest>)
            .Where(request => request.Cmd != NetProtocol.HEART)
            .DistinctBy(request => (request.Cmd, request.Data))
            .ToList();
        Assert.NotEmpty(logged);

        using var client = new TcpClient(NetRig.LOOPBACK, server.Port);
        var stream = client.GetStream();
        List<TcpResponse> replies = [];
        TcpResponse Ask(TcpRequest request)
        {
            request.WriteDelimitedTo(stream);
            var reply = TcpResponse.Parser.ParseDelimitedFrom(stream);
            replies.Add(reply);
            if (reply.Data != "")
                tokens.UnionWith(Digest().Matches(ZipUtility.UnZip(reply.Data)).Select(match => match.Value));
            return reply;
        }

        foreach (var request in logged)
        {
            var replay = new TcpRequest(request) { Data = request.Data == "" ? "" : ZipUtility.Zip(request.Data) };
            foreach (string signature in signatures.Prepend(request.Sign))
            {
                var signed = new TcpRequest(replay) { Sign = signature };
                if (Ask(signed).Sc == (int)Status.NotLoggedIn)
                {
                    foreach (string id in tokens.ToList())
                        Ask(new TcpRequest(signed) { GpId = id });
                }
            }
        }
        return replies;
    }

    [GeneratedRegex("[0-9a-f]{32}")]
    private static partial Regex Digest();
}
