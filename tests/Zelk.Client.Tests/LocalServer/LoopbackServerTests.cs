/*
 * Drives the local server with the game's real network client and with bare TCP connections. The
 * constructor starts a server on the rig's writable folder through Restart, which also serves
 * later to show what survives from one server to the next. Ask goes through the client: short
 * commands need only the address that Restart sets, while the others need SocketIOManager
 * connected and often a player id that has logged in. AskOn builds its own frames instead, so a
 * test can speak as another device. Refused replies come back like any other, and the tests read
 * their status.
 */
using System;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Tasks;
using Battle.Server;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Engine.Timing;
using Zelk.Foundation;
using Zelk.LocalServer;
using Zelk.Net;
using Zelk.Recheck;
using Zelk.Tests.Net;
using JsonNode = System.Text.Json.Nodes.JsonNode;

namespace Zelk.Tests.LocalServer;

public sealed class LoopbackServerTests : IDisposable
{
    /// <summary>
    /// How long a server may take to start beside an obstacle, or to answer on a bare stream,
    /// before the test fails.
    /// </summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    private readonly NetRig rig = new();
    /// <summary>
    /// Lines that the servers log, across restarts. The queue is concurrent, so a server may log
    /// from a thread of its own while the test reads.
    /// </summary>
    private readonly ConcurrentQueue<string> logged = new();
    private LoopbackServer server = null!;

    public LoopbackServerTests() => Restart(NetRig.KEY);

    private string Folder => rig.Host.Options.WritableFolder;

    /// <summary>
    /// The server works in a folder of the rig's host, so it closes first.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void A_new_player_gets_in_survives_a_reconnect_and_is_remembered()
    {
        string uid = LogIn();
        var list = Ask(200, ("loginId", uid)).JsonData;
        var zone = list.Get("serverInfo").Get(0);
        Assert.Equal((0, 2), (list.Get("roleList").GetLength(), list.Get("noticeList").GetLength()));

        SocketIOManager.Instance.Connect(zone.Get("host").GetString(), zone.Get("port").GetInt());
        // The quote, the backslash and the letter beyond ASCII must come through the escaping of
        // JSON both ways, which the welcome text shows below.
        string gpId = Ask(20004, ("loginId", uid), ("areaId", 3), ("name", "A\"龙\\")).JsonData.Get("gpId").GetString();
        SocketIOManager.Instance.GpId = gpId;
        Assert.Equal(0, Ask(20003).Sc);

        server.DropConnections();
        string? welcome = null;
        // The handler is added only after the connections are dropped, so the text that it catches
        // is the one pushed when the client is back. The next request makes it reconnect.
        NetReceiveManager.Instance.AddHandler(PlayerCommands.WELCOME_PUSH, data =>
            welcome = data.Get("text").GetString());
        var profile = Ask(Commands.GET_PROFILE);
        Assert.Equal("Welcome, A\"龙\\!", welcome);
        // Both times come from the server, so the clock of the test plays no part.
        Assert.InRange(profile.JsonData.Get("nextResetTime").GetLong() - profile.Tc, 1, TimeSpan.SecondsPerDay);
        Assert.Equal((0, 0, (int)Status.UnknownCommand), (Ask(20006).Sc, Ask(20013).Sc, Ask(39999).Sc));

        // Kept here because Restart replaces the server that they are read from.
        var (port, files) = (server.Port, server.WebAddress);
        Restart(NetRig.KEY);
        Assert.Equal(gpId, Ask(200, ("loginId", uid)).JsonData.Get("roleList").Get(0).Get("gp_id_").GetString());
        Assert.Equal((port, files), (server.Port, server.WebAddress));
        // SocketIOManager still holds the address from before the restart, so this works only
        // because the new server took the same port.
        Assert.Equal(0, Ask(Commands.GET_PROFILE).Sc);
    }

    [Fact]
    public void A_link_put_in_the_place_of_the_servers_folder_as_it_runs_is_set_aside_and_every_account_still_kept()
    {
        string records = $"{Folder}/LocalServer";
        var other = Directory.CreateTempSubdirectory("zelk-elsewhere-");
        string theirs = Path.Join(other.FullName, "accounts.json");
        // It bears the name of the server's own file, so a save that followed the link would
        // overwrite it.
        File.WriteAllText(theirs, "precious");
        Directory.Move(records, records + ".moved");
        Directory.CreateSymbolicLink(records, other.FullName);

        // Each login makes the server save its accounts, now with the link in the way.
        string[] uids = [LogIn("first"), LogIn("second")];

        // The decoy is unchanged, and nothing has been put beside it.
        Assert.Equal(("precious", 1), (File.ReadAllText(theirs), other.GetFileSystemInfos().Length));
        other.Delete(recursive: true);
        // No link target means that a real folder stands there again. Both accounts must be in its
        // file, though the old file was moved away.
        Assert.Null(new DirectoryInfo(records).LinkTarget);
        string kept = File.ReadAllText($"{records}/accounts.json");
        Assert.All(uids, uid => Assert.Contains($"\"Uid\": \"{uid}\"", kept));
        Restart(NetRig.KEY);
        Assert.All(uids, uid => Assert.Equal(0, Ask(200, ("loginId", uid)).Sc));
    }

    [Theory]
    [InlineData("taken")]
    [InlineData("truncated")]
    [InlineData("random")]
    [InlineData("deleted")]
    [InlineData("folder")]
    [InlineData("pipe")]
    public async Task A_server_that_cannot_take_back_its_ports_takes_others(string hindrance)
    {
        string record = $"{Folder}/LocalServer/lastRun.json";
        int port = server.Port;
        server.Dispose();
        // Creating the listener does not yet bind the port; only Start in the "taken" case does.
        // In the other cases the port is free.
        using var other = new TcpListener(IPAddress.Loopback, port);
        switch (hindrance)
        {
            case "taken":
                other.Start();
                break;
            case "truncated":
                // Nine characters leave the record cut off in the middle of its JSON.
                File.WriteAllText(record, File.ReadAllText(record)[..9]);
                break;
            case "random":
                File.WriteAllBytes(record, RandomNumberGenerator.GetBytes(100));
                break;
            case "deleted":
                File.Delete(record);
                break;
            case "folder":
                File.Delete(record);
                Directory.CreateDirectory(record);
                break;
            case "pipe":
                File.Delete(record);
                // Opening a pipe to read waits until someone writes, so a server that simply
                // opened the record would hang. That is why the restart is timed.
                Process.Start("mkfifo", record).WaitForExit();
                break;
        }

        await RestartBeside(record);

        Assert.Equal(0, Ask(203).Sc);
        // Only here is the old port sure to be out of reach. In the other cases the server may
        // happen on the same number again.
        if (hindrance == "taken")
            Assert.NotEqual(port, server.Port);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link to itself")]
    [InlineData("pipe")]
    [InlineData("link to a plain file that cannot be read")]
    public async Task Whatever_stands_where_the_accounts_belong_is_refused_and_left_as_it_is(string hindrance)
    {
        string store = $"{Folder}/LocalServer/accounts.json";
        // The server is closed before its store is replaced, so that it does not write there
        // itself.
        server.Dispose();
        File.Delete(store);
        if (hindrance == "folder")
            Directory.CreateDirectory(store);
        else if (hindrance == "pipe")
            Process.Start("mkfifo", store).WaitForExit();
        else if (hindrance == "link to itself")
            File.CreateSymbolicLink(store, store);
        else
            // Plain by its kind, but a read of it fails, as a failing disk would: the server's own memory at address 0.
            File.CreateSymbolicLink(store, "/proc/self/mem");
        // The kind and the link target before the attempt are compared with those after it, to
        // show that the refusal changed neither.
        var before = (Directory.Exists(store), new FileInfo(store).LinkTarget);

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => RestartBeside(store));

        // The message names the path first and ends with what the user can do about it.
        Assert.StartsWith(store, refusal.Message);
        Assert.EndsWith("mend it, or delete it to start afresh.", refusal.Message);
        Assert.Equal(before, (Directory.Exists(store), new FileInfo(store).LinkTarget));
    }

    [Fact]
    public void A_server_on_a_folder_that_another_holds_is_refused_before_it_reads_the_accounts()
    {
        // What the holder might be half-way through writing.
        File.WriteAllText($"{Folder}/LocalServer/accounts.json", "{ \"Accounts\": [");

        // The server of the constructor still holds the folder. Had the second one read the broken
        // accounts first, another exception would come out. Dispose only matters if the start
        // succeeds after all.
        var refusal = Assert.Throws<FolderInUseException>(
            () => new LoopbackServer(new ServerOptions(Folder, NetRig.KEY)).Dispose());

        Assert.Contains("is in use by another game or server", refusal.Message);
    }

    [Fact]
    public void A_password_is_checked_but_not_kept()
    {
        // Hides the guest login of the class: account type 100 comes with a password, 101 without
        // one.
        NetProtobufResponse LogIn(string password) =>
            Ask(101, ("account", "alice"), ("accountType", 100), ("password", password));

        // The first login with an unknown name makes the account, and the second must find the
        // same one.
        Assert.Equal(LogIn("hunter2").JsonData.Get("uid").Value, LogIn("hunter2").JsonData.Get("uid").Value);
        Assert.Equal((Status.WrongPassword, Status.BadRequest), ((Status)LogIn("guess").Sc, (Status)LogIn("").Sc));
        Assert.DoesNotContain("hunter2", File.ReadAllText($"{Folder}/LocalServer/accounts.json"));
    }

    [Fact]
    public void Creation_can_be_repeated_but_needs_a_free_name_and_a_login_afterwards()
    {
        var (a, b) = (LogIn(), LogIn("bob"));
        SocketIOManager.Instance.Connect(LoopbackServer.Host, server.Port);
        NetProtobufResponse Create(string loginId, string name) =>
            Ask(20004, ("loginId", loginId), ("areaId", 1), ("name", name));

        SocketIOManager.Instance.GpId = Create(a, "Bo").JsonData.Get("gpId").GetString();
        // A second request from the same account answers the role that it has already, so a client
        // that missed the first reply can ask again.
        Assert.Equal(SocketIOManager.Instance.GpId, Create(a, "Bo").JsonData.Get("gpId").GetString());
        // "bo" differs from the taken "Bo" only in its case, and a blank is no name.
        Assert.Equal((Status.NameTaken, Status.BadName), ((Status)Create(b, "bo").Sc, (Status)Create(b, " ").Sc));

        // Sent without Ask, whose failCallback would take the refusal, so it reaches the player as
        // a dialog. The role exists, but 20003 has not logged it in.
        rig.Send(20006);
        Assert.Equal("built-in net_sc_-2", rig.AwaitDialog()[0]);
    }

    [Fact]
    public void A_player_id_speaks_only_where_its_player_logged_in_or_for_the_device_that_did()
    {
        string uid = LogIn();
        SocketIOManager.Instance.Connect(LoopbackServer.Host, server.Port);
        string gpId = Ask(20004, ("loginId", uid), ("areaId", 1), ("name", "Bo")).JsonData.Get("gpId").GetString();
        SocketIOManager.Instance.GpId = gpId;
        Ask(20003);
        // Both connections speak as "another device", the default of AskOn, while the role above
        // belongs to the rig's device.
        using var stranger = new TcpClient(LoopbackServer.Host, server.Port);
        using var other = new TcpClient(LoopbackServer.Host, server.Port);
        var (strangers, others) = (stranger.GetStream(), other.GetStream());
        string theirs = Read(AskOn(others, 101, "", """{"account":"b","accountType":101}""")).Get("uid").GetString();
        string own = Read(AskOn(others, 20004, "", $$"""{"loginId":"{{theirs}}","areaId":1,"name":"Al"}"""))
            .Get("gpId").GetString();
        AskOn(others, 20003, own);
        // The order matters only in that "own" has logged in before. The stranger may use "own"
        // because it shares the device with the other connection, but not the first player's id,
        // which belongs to the rig's device.
        var cases = new (NetworkStream Stream, string GpId, Status Status)[]
        {
            (strangers, gpId, Status.NotLoggedIn),
            (strangers, "", Status.NotLoggedIn),
            (others, own, Status.Success),
            (others, gpId, Status.NotLoggedIn),
            // The device that logged a player in goes on with it on a new connection, as it does after a reconnect.
            (strangers, own, Status.Success),
        };

        Assert.Equal(
            cases.Select(asked => asked.Status),
            cases.Select(asked => (Status)AskOn(asked.Stream, Commands.GET_PROFILE, asked.GpId).Sc));
        // After a restart no connection is known any more, so what is left to decide by is the
        // device kept with the account.
        Restart(NetRig.KEY);
        using var later = new TcpClient(LoopbackServer.Host, server.Port);
        Assert.Equal(Status.NotLoggedIn, (Status)AskOn(later.GetStream(), Commands.GET_PROFILE, gpId).Sc);
        Assert.Equal(0, Ask(Commands.GET_PROFILE).Sc);
    }

    [Fact]
    public void Only_the_device_of_an_accounts_last_login_speaks_for_the_account_and_its_roles()
    {
        string uid = Ask(101, ("account", "alice"), ("accountType", 100), ("password", "pw")).JsonData.Get("uid")
            .GetString();
        SocketIOManager.Instance.Connect(LoopbackServer.Host, server.Port);
        string gpId = Ask(20004, ("loginId", uid), ("areaId", 1), ("name", "Bo")).JsonData.Get("gpId").GetString();
        SocketIOManager.Instance.GpId = gpId;
        Ask(20003);
        // The requests cover the account by its login id and the role by its player id. 20003
        // comes before the profile, as a role has to be logged in on the new connection first.
        var requests = new (int Cmd, string GpId, string Json)[]
        {
            (200, "", $$"""{"loginId":"{{uid}}"}"""),
            (20004, "", $$"""{"loginId":"{{uid}}","areaId":2,"name":"Al"}"""),
            (20003, gpId, ""),
            (Commands.GET_PROFILE, gpId, ""),
        };
        // Opens a new connection each time, so that the device named is all that can speak for the
        // requests.
        Status[] AskAll(string device)
        {
            using var client = new TcpClient(LoopbackServer.Host, server.Port);
            return [.. requests.Select(asked =>
                (Status)AskOn(client.GetStream(), asked.Cmd, asked.GpId, asked.Json, device).Sc)];
        }
        Status[] refused = [.. requests.Select(_ => Status.NotLoggedIn)];
        Status[] answered = [.. requests.Select(_ => Status.Success)];

        // A login with a wrong password must not move the account to the device that tried it,
        // which the two checks after it confirm.
        using (var guesser = new TcpClient(LoopbackServer.Host, server.Port))
        {
            string guess = """{"account":"alice","accountType":100,"password":"pw?"}""";
            Assert.Equal(Status.WrongPassword, (Status)AskOn(guesser.GetStream(), 101, "", guess).Sc);
        }

        Assert.Equal(refused, AskAll("another device"));
        Assert.Equal(answered, AskAll(NetRig.DEVICE));
        // The right password does move the account. From here on the answers of the two devices
        // are swapped.
        using (var elsewhere = new TcpClient(LoopbackServer.Host, server.Port))
        {
            AskOn(elsewhere.GetStream(), 101, "", """{"account":"alice","accountType":100,"password":"pw"}""",
                "another device");
        }
        // The account is the other device's now, and the connection that logged in on the first one is let go.
        rig.Send(20006);
        Assert.Equal("built-in net_sc_-2", rig.AwaitDialog()[0]);
        Assert.Equal(answered, AskAll("another device"));
        Assert.Equal(refused, AskAll(NetRig.DEVICE));
        // The change of device must be in the saved accounts, not only in memory.
        Restart(NetRig.KEY);
        Assert.Equal(answered, AskAll("another device"));
        Assert.Equal(refused, AskAll(NetRig.DEVICE));
    }

    [Fact]
    public void A_login_from_no_device_speaks_for_no_request_from_one()
    {
        string login = """{"account":"carol","accountType":100,"password":"pw"}""";
        using var client = new TcpClient(LoopbackServer.Host, server.Port);
        var reply = AskOn(client.GetStream(), 101, "", login, device: "");
        string uid = Read(reply).Get("uid").GetString();

        using var other = new TcpClient(LoopbackServer.Host, server.Port);
        // Both connections name an empty device. That must not count as the same device, or every
        // client without a name could speak for the account.
        var asked = AskOn(other.GetStream(), 200, "", $$"""{"loginId":"{{uid}}"}""", device: "");

        Assert.Equal((Status.Success, Status.NotLoggedIn), ((Status)reply.Sc, (Status)asked.Sc));
    }

    [Fact]
    public void Accounts_saved_before_their_devices_were_kept_are_read_and_log_in_again_to_their_roles()
    {
        string uid = LogIn();
        SocketIOManager.Instance.Connect(LoopbackServer.Host, server.Port);
        string gpId = Ask(20004, ("loginId", uid), ("areaId", 1), ("name", "Bo")).JsonData.Get("gpId").GetString();
        // The server is closed before its file is edited, since it would otherwise still hold the
        // accounts in memory.
        server.Dispose();
        string store = $"{Folder}/LocalServer/accounts.json";
        var file = JsonNode.Parse(File.ReadAllText(store))!;
        foreach (var account in file["Accounts"]!.AsArray())
            account!.AsObject().Remove("Device");
        File.WriteAllText(store, file.ToJsonString());

        Restart(NetRig.KEY);

        // Without a device the login id alone is not enough. A new login finds the same account,
        // and with it the role.
        Assert.Equal(Status.NotLoggedIn, (Status)Ask(200, ("loginId", uid)).Sc);
        Assert.Equal(uid, LogIn());
        Assert.Equal(gpId, Ask(200, ("loginId", uid)).JsonData.Get("roleList").Get(0).Get("gp_id_").GetString());
    }

    [Fact]
    public void A_request_signed_with_another_key_is_refused()
    {
        // Only the server's key changes. The client goes on signing with the rig's.
        Restart("another key");

        Assert.Equal(Status.BadSignature, (Status)Ask(203).Sc);
    }

    [Fact]
    public void The_game_gets_a_server_only_when_its_settings_name_none()
    {
        // The folder serves one server at a time, so the first has to go before another can start.
        server.Dispose();
        using var own = LoopbackServer.StartUnlessConfigured(rig.Host.Options);
        // The server that has just started has put its address into the settings, and the client
        // is pointed at it from there.
        SocketPinponManager.Instance.SetAddress(GameSettings.Instance.Host, GameSettings.Instance.Port);

        Assert.Equal((own?.Port, 0), (GameSettings.Instance.Port, Ask(200).Sc));
        // The settings name a server now, so no second one is started.
        Assert.Null(LoopbackServer.StartUnlessConfigured(rig.Host.Options));
    }

    [Fact]
    public void A_second_server_on_the_folder_is_refused_while_the_first_serves()
    {
        // The message names the folder by its full path without a separator at the end.
        string named = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Folder));

        // The constructor throws before the field is assigned, so "server" is still the first one,
        // which the restart below can close.
        var refusal = Assert.Throws<FolderInUseException>(() => Restart(NetRig.KEY, disposing: false));
        // A claim under the name of the game's lock does not keep a server out, so a game and its
        // server can share the folder.
        using (var game = FolderClaim.Take(Folder, "Game.lock"))
            Restart(NetRig.KEY);

        Assert.Equal(
            $"The folder {named} is in use by another game or server: close it, or name another with --data.",
            refusal.Message);
        Assert.Equal(0, Ask(203).Sc);
    }

    [Fact]
    public async Task Packed_files_are_offered_as_soon_as_they_exist_and_nothing_else_is()
    {
        // Asked before there are any files. The same server must offer them later, so it has to
        // look again at each request.
        Assert.Equal("", Ask(203).JsonData.Get("version").GetString());
        Assert.Equal(0, Ask(20001).JsonData.Get("configs").GetLength());

        byte[] record = new AssetVersion { Version = "2.0" }.ToByteArray();
        File.WriteAllBytes($"{Folder}/server/update".CreateDirIfNotExist() + "/Version.txt", record);
        // The letter beyond ASCII and the space show that names survive the way through a web
        // address.
        File.WriteAllText($"{Folder}/server/config".CreateDirIfNotExist() + "/龙 1.json", "[]");
        // Lies beside the two offered folders, so it must not be reachable.
        File.WriteAllText($"{Folder}/server/private", "");
        var version = Ask(203).JsonData;
        var configs = Ask(20001).JsonData;

        // Without a proxy the request goes straight to this machine, whatever the environment
        // sets.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Equal("2.0", version.Get("version").GetString());
        Assert.Equal(record, await http.GetByteArrayAsync($"{version.Get("updateUrl")}Version.txt"));
        var table = configs.Get("configs").Get(0);
        string content = await http.GetStringAsync($"{configs.Get("downloadUrl")}{table.Get("configId")}.json");
        Assert.Equal(("[]", Md5Sum.Encode("[]")), (content, table.Get("configMD5").GetString()));
        // The escaped slash keeps the client from folding the two dots away before it sends the
        // path.
        foreach (string path in (string[])["update/missing.zip", "update/..%2Fprivate", "private"])
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(server.WebAddress + path)).StatusCode);
    }

    /// <summary>
    /// The request is "GET /" and MAX_HEAD_BYTES - 5 letters, so exactly the limit, and it has no
    /// line end.
    /// </summary>
    [Fact]
    public void A_download_whose_request_never_ends_is_refused_once_it_is_longer_than_any_download_asks()
    {
        var address = new Uri(server.WebAddress);
        using var client = new TcpClient(address.Host, address.Port);
        var stream = client.GetStream();
        // A server that waited for more would otherwise hang the test.
        stream.ReadTimeout = (int)patience.TotalMilliseconds;

        // All of it is read, so that the server's close leaves nothing unread that would reset the connection.
        stream.Write(Encoding.ASCII.GetBytes("GET /" + new string('a', HttpProtocol.MAX_HEAD_BYTES - 5)));
        using var answer = new StreamReader(stream, Encoding.ASCII);

        Assert.Equal("HTTP/1.1 431 Request Header Fields Too Large", answer.ReadLine());
    }

    [Fact]
    public void A_reported_battle_is_fought_again_between_the_sides_that_the_tables_on_offer_give()
    {
        LogInAPlayer();
        // A record of other tables, whose figures are not those on offer.
        var foreign = JsonUtility.ToObject(File.ReadLines($"{AppContext.BaseDirectory}/recheck/samples.jsonl").First());

        // Nothing is on offer yet, so even a well-formed record cannot be checked.
        Assert.Equal(Status.ServerError, (Status)Report(foreign).Sc);
        string tables = OfferTables();
        // The sides come from the offered tables, and the seed and the plays from the sample, so
        // only the figures differ between the two records.
        var genuine = StorySides.Read(tables, stageId: 3)!.Add("mode", "Story").Add("battleParam", 3)
            .Add("seedId", foreign.Get("seedId")).Add("actions", foreign.Get("actions"));
        var refusal = Report(foreign);
        var reply = Report(genuine);

        // Lets the check below run in the test on the same tables, so that the server's reply can
        // be compared with it word for word.
        BattleMgr.instance.dataSource = BattleTables.Load(tables);
        Assert.Equal(Rechecker.Check(JsonUtility.ToString(genuine)).Line, JsonUtility.ToString(reply.JsonData));
        Assert.True(reply.JsonData.Get("isMainWin").GetBoolean());
        Assert.Equal(
            (Status.FiguresDiffer, "\"attacks.name\" is \"Aria\", where this server has nothing."),
            ((Status)refusal.Sc, refusal.JsonData.Get("error").GetString()));
        // Another mode, an unknown stage, and seeds that are zero, a text, a fraction or too large
        // for 32 bits.
        var mistakes = new (string Key, object Value)[]
        {
            ("mode", "Endless"), ("battleParam", 99), ("seedId", 0), ("seedId", "17"), ("seedId", 17.5),
            ("seedId", 1L << 40),
        };
        // Each mistake goes into a copy of its own, made by writing the record out and reading it
        // again, so the mistakes do not add up.
        Assert.All(mistakes, mistake => Assert.Equal(
            Status.BadRequest,
            (Status)Report(JsonUtility.ToObject(JsonUtility.ToString(genuine)).Add(mistake.Key, mistake.Value)).Sc));
    }

    [Fact]
    public void A_stage_that_names_what_the_tables_lack_is_refused_alone_and_the_others_are_checked()
    {
        LogInAPlayer();
        string tables = OfferTables();
        string path = $"{tables}/Stages.json";
        var stages = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        var crypt = stages.Single(stage => (string?)stage!["mode"] == "Story" && (int)stage!["id"]! == 2)!;
        // The first monster of the second wave now has an id that Monsters.json does not hold.
        crypt["waves"]![1]![0]!["id"] = 999;
        File.WriteAllText(path, stages.ToJsonString());

        // The sides are those of stage 1 under the number 2. The answer is about the tables and
        // not about differing figures, so the stage is looked at before the sides are compared.
        var refusal = Report(Genuine(StorySides.Read(tables, stageId: 1)!, stage: 1).Add("battleParam", 2));
        var reply = Report(Genuine(StorySides.Read(tables, stageId: 1)!, stage: 1));

        Assert.Equal(
            (Status.ServerError, "Stage 2 cannot be fought on this server's tables: Stages.json, row 2 (id 2), field "
                + "\"waves[1][0].id\" names 999, which Monsters.json lacks."),
            ((Status)refusal.Sc, refusal.JsonData.Get("error").GetString()));
        Assert.Equal(Status.Success, (Status)reply.Sc);
        Assert.True(reply.JsonData.Get("isMainWin").GetBoolean());
    }

    [Fact]
    public void Tables_that_every_stage_needs_at_fault_are_said_in_one_line_of_the_log()
    {
        LogInAPlayer();
        string tables = OfferTables();
        // Made before the table is spoiled, since the sides are read from the same tables.
        var record = Genuine(StorySides.Read(tables, stageId: 1)!, stage: 1);
        File.WriteAllText($"{tables}/Heroes.json", "[");

        var refusal = Report(record);

        Assert.Equal(Status.ServerError, (Status)refusal.Sc);
        // Single fails on a second line with "failed" as well as on none.
        Assert.Equal(
            "30002 failed: The tables are unusable: Heroes.json, line 1 is not valid JSON.",
            Assert.Single(logged, line => line.Contains("failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_request_longer_than_any_genuine_one_is_refused_before_it_is_read_and_the_connection_goes_on()
    {
        LogInAPlayer();
        string tables = OfferTables();
        // The stage of the most steps, with a play at every step that each of its fights replays.
        const int stage = 2;
        // The division is cut to whole steps. Plays are keyed from 0 to this number, both
        // included, so steps + 1 of them is the most that is accepted.
        int steps = (int)(BattleTables.Load(tables).GetStoryConfig(stage)!.battleTime / ServerCtrl.PROCESS_INTERVAL);
        var longest = Genuine(StorySides.Read(tables, stage)!, stage, plays: steps + 1);
        var tooMany = Genuine(StorySides.Read(tables, stage)!, stage, plays: steps + 2);
        // So many plays stay above the limit on the wire even when zipped, which is checked below.
        var tooLong = Genuine(StorySides.Read(tables, stage)!, stage, plays: 600_000);
        // Small on the wire, and larger than any request once it is unzipped.
        var swollen = Genuine(StorySides.Read(tables, stage)!, stage, plays: 1)
            .Add("padding", new string(' ', RequestReader.MAX_JSON_BYTES));
        // Measured on the frame itself, with the zipped data, as that is the size the limit
        // applies to.
        int longestBytes = Frame(Commands.RECHECK_BATTLE, JsonUtility.ToString(longest)).CalculateSize();

        var answers = new[] { longest, tooMany, swollen }.Select(Report).ToList();
        // The long request uses a connection of its own, so that the test can see whether the same
        // stream still answers afterwards.
        using var client = new TcpClient(LoopbackServer.Host, server.Port);
        var tooLongFrame = Frame(Commands.RECHECK_BATTLE, JsonUtility.ToString(tooLong));
        tooLongFrame.WriteDelimitedTo(client.GetStream());
        var refusal = TcpResponse.Parser.ParseDelimitedFrom(client.GetStream());
        // The reply would be garbled if the server left any of the long frame unread in the
        // stream.
        var afterwards = AskOn(client.GetStream(), 203, "");

        // The limit is at least 32 times the longest genuine request, so a change that brings them
        // closer fails here.
        Assert.InRange(longestBytes, 1, RequestReader.MAX_REQUEST_BYTES / 32);
        Assert.True(tooLongFrame.CalculateSize() > RequestReader.MAX_REQUEST_BYTES);
        Assert.Equal(
            [Status.Success, Status.BadRequest, Status.BadRequest], answers.Select(answer => (Status)answer.Sc));
        Assert.Equal(
            $"A team fight of \"actions\" holds more plays than its {steps} steps can replay.",
            answers[1].JsonData.Get("error").GetString());
        // The refusal still bears the OpId of the request, which lets a client tell what was
        // refused.
        Assert.Equal(
            ("30002", Status.BadRequest, $"A request may be no longer than {RequestReader.MAX_REQUEST_BYTES} bytes."),
            (refusal.OpId, (Status)refusal.Sc, Read(refusal).Get("error").GetString()));
        Assert.Equal((0, "203"), (afterwards.Sc, afterwards.OpId));
    }

    /// <summary>
    /// At midnight itself a whole day is left, not 0. Before 1970 the timestamps are negative: at
    /// noon it is -43200, whose plain remainder would leave 129600 seconds instead of 43200.
    /// </summary>
    [Theory]
    [InlineData("1969-12-31T12:00:00Z", TimeSpan.SecondsPerDay / 2)]
    [InlineData("1969-12-31T23:59:59Z", 1)]
    [InlineData("2026-06-01T00:00:00Z", TimeSpan.SecondsPerDay)]
    public void A_new_day_begins_at_the_next_midnight_whatever_the_year(string clock, long secondsLeft)
    {
        Restart(NetRig.KEY, time: new ManualTime(DateTimeOffset.Parse(clock, CultureInfo.InvariantCulture)));
        LogInAPlayer();

        var newDay = Ask(20013);

        Assert.Equal(secondsLeft, newDay.JsonData.Get("nextResetTime").GetLong() - newDay.Tc);
    }

    /// <summary>
    /// Does the steps in the order the server asks for: the account, the connection, the role, and
    /// then 20003, without which later requests of the player are refused.
    /// </summary>
    private void LogInAPlayer()
    {
        string uid = LogIn();
        SocketIOManager.Instance.Connect(LoopbackServer.Host, server.Port);
        SocketIOManager.Instance.GpId =
            Ask(20004, ("loginId", uid), ("areaId", 1), ("name", "Bo")).JsonData.Get("gpId").GetString();
        Ask(20003);
    }

    /// <summary>Copies the sample tables where the server offers them, and answers the folder.</summary>
    private string OfferTables()
    {
        string tables = $"{Folder}/server/config".CreateDirIfNotExist();
        // CopyTo does not overwrite, so a second call in the same folder would throw.
        foreach (var table in new DirectoryInfo($"{AppContext.BaseDirectory}/recheck/tables").GetFiles())
            table.CopyTo(Path.Join(tables, table.Name));
        return tables;
    }

    /// <summary>A record of the server's own sides, with the given number of plays in each team fight.</summary>
    private static JsonValue Genuine(JsonValue sides, int stage, int plays = 0)
    {
        // There is one team fight for each entry of the defenders' monsterInfo, and their indexes
        // start at 1.
        int fights = sides.Get(StorySides.DEFENDS).Get("monsterInfo").GetLength();
        var actions = JsonValue.Array();
        for (int fight = 1; fight <= fights; fight++)
        {
            var main = JsonValue.Object();
            // The keys are frame numbers as text from 0, and the cards repeat from the first when
            // the roster runs out. With no plays "main" stays an empty object.
            for (int frame = 0; frame < plays; frame++)
                main.Add($"{frame}", frame % Roster.CardIds.Count);
            actions.Add(JsonValue.Object().Add("index", fight).Add("main", main));
        }
        return sides.Add("mode", "Story").Add("battleParam", stage).Add("seedId", 17).Add("actions", actions);
    }

    /// <summary>
    /// Sends each top-level field of the record as a field of the request.
    /// </summary>
    private NetProtobufResponse Report(JsonValue record) =>
        Ask(Commands.RECHECK_BATTLE, [.. record.GetKeys()!.Select(key => (key, (object)record.Get(key)))]);

    private void Restart(string key, bool disposing = true, TimeProvider? time = null)
    {
        // The old server goes first, since it holds the folder. On the call from the constructor
        // there is none yet.
        if (disposing)
            server?.Dispose();
        server = new LoopbackServer(
            new ServerOptions(Folder, key)
            {
                PackedFolder = Folder,
                Time = time ?? TimeProvider.System,
                Log = logged.Enqueue,
            });
        // A new server may have another port, so the client's short requests are pointed at it.
        // SocketIOManager keeps the address of its last Connect.
        SocketPinponManager.Instance.SetAddress(LoopbackServer.Host, server.Port);
    }

    /// <summary>Starts the server again, and fails where it waits on a pipe at the path instead.</summary>
    private async Task RestartBeside(string path)
    {
        // The start runs on another thread, so that one that blocks leaves the test able to notice
        // it.
        var restarting = Task.Run(() => Restart(NetRig.KEY));
        if (await Task.WhenAny(restarting, Task.Delay(patience)) != restarting)
        {
            // Lets a reader that waits on the pipe go on, so that nothing outlives the test.
            new FileStream(path, FileMode.Open, FileAccess.Write).Dispose();
            Assert.Fail($"The server waits on what stands at {path}.");
        }
        // Passes on what the start threw, which the tests of a refusal wait for.
        await restarting;
    }

    /// <summary>Asks on a connection of the test's own, by default as a client on another device would.</summary>
    private static TcpResponse AskOn(
        NetworkStream stream, int cmd, string gpId, string json = "", string device = "another device")
    {
        // Messages carry their length in front, so one reply is read from the stream without
        // taking bytes of the next.
        Frame(cmd, json, gpId, device).WriteDelimitedTo(stream);
        return TcpResponse.Parser.ParseDelimitedFrom(stream);
    }

    /// <summary>
    /// The signature covers the plain JSON, before it is zipped, joined to the key by "&amp;".
    /// Empty JSON is signed too but sent as empty data. The OpId is the command as text, so a reply
    /// shows what it answers.
    /// </summary>
    private static TcpRequest Frame(int cmd, string json, string gpId = "", string device = NetRig.DEVICE) => new()
    {
        Cmd = cmd,
        GpId = gpId,
        Mac = device,
        Sign = Md5Sum.Encode($"{json}&{NetRig.KEY}"),
        OpId = $"{cmd}",
        Data = json == "" ? "" : ZipUtility.Zip(json),
    };

    private static JsonValue Read(TcpResponse reply) => JsonUtility.ToObjectFromJS(ZipUtility.UnZip(reply.Data));

    /// <summary>Logs a guest of that name in on the rig's device, and answers the account's id.</summary>
    private string LogIn(string name = NetRig.DEVICE) =>
        Ask(101, ("account", name), ("accountType", 101)).JsonData.Get("uid").GetString();

    /// <summary>
    /// Commands up to GET_CONFIG_INFO go as short requests, the rest over the standing connection.
    /// </summary>
    private NetProtobufResponse Ask(int cmd, params (string Key, object Value)[] fields) =>
        rig.Await(rig.Send(cmd, isShort: cmd <= NetProtocol.GET_CONFIG_INFO, command =>
        {
            foreach (var (key, value) in fields)
                command.AddField(key, value);
            // Hands a refused reply to the success callback as well, so Await returns it and the
            // test can read its status.
            command.failCallback = reply =>
            {
                command.successCallback!(reply);
                return true;
            };
        }));
}
