/*
 * Runs real updates on a small game without its interface: the content is packed to disk, a local
 * server hands out the packed update, and Lua scripts stand where the windows would be. A test
 * calls Publish and then Check, which starts the update; stepping the host carries it on to a
 * question, which Answer settles, and to the callback that sets IsDone. Lua globals carry the
 * questions, answers and progress between the scripts and the rig. Restart and Kill swap the host
 * while the data folder stays, so downloads outlive them.
 */
using System;
using System.Collections.Concurrent;
using System.IO;
using System.Security.Cryptography;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Device;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tests.Http;
using Zelk.Foundation;
using Zelk.Packer;
using Zelk.Shell;
using static Zelk.Engine.Tests.Http.CannedServer;

namespace Zelk.Tests.Assets.Update;

/// <summary>A tiny game in release 1, an update server, and windows that only keep a diary in Lua.</summary>
internal sealed class UpdateRig : IDisposable
{
    /// <summary>
    /// The global answer exists only while a question is open, which is how AwaitQuestion notices
    /// one. It is cleared before the callback runs, so a callback that asks again can set a new
    /// answer without losing it.
    /// </summary>
    private const string CONFIRM_SCRIPT = """
        function onOpen(text, confirm, _, cancel)
          _G.answer = function(yes)
            _G.answer = nil
            self:Close();
            (yes and confirm or cancel)()
          end
          _G.question = text
        end
        """;

    /// <summary>
    /// Progress only overwrites percent, so the reports hold no line for each step of it. The unzip
    /// line rounds to the nearest whole number, so 1 of 2 gives 'unzip at 50', and it needs at
    /// least one updateProgress before it.
    /// </summary>
    private const string UPDATE_SCRIPT = """
        function setDownloadCountStr(number, count) report(number .. '/' .. count) end
        function updateProgress(done, total) _G.percent = done / total * 100 end
        function setUnZipStr() report('unzip at ' .. math.floor(percent + 0.5)) end
        function onClose() report('close') end
        """;

    private const string NOTICE_SCRIPT = "function onOpen(text) _G.notices = (notices or 0) + 1; _G.notice = text end";

    /// <summary>Many times what the rig's scripts need, so that one that never returns fails at once.</summary>
    private const long CALL_LIMIT = 10_000_000;

    /// <summary>
    /// Keeps growing over the rig's whole life, in the order of the calls: neither Check nor
    /// Restart empties it.
    /// </summary>
    private readonly ConcurrentQueue<string> reports = new();

    /// <summary>
    /// Everything has to be written before Pack, and packed before Start, as the host runs on the
    /// packed output.
    /// </summary>
    public UpdateRig(string version = "1")
    {
        Content.Write("version.txt", version);
        Content.Write("builtin/Native/native_file.xml", """
            <Texts>
              <Item Key="version_update_confirm_tip" Value="Download {0:0.0} MB?" />
              <Item Key="version_disk_full_retry_tip" Value="No room in {0}." />
              <Item Key="version_release_failed_tip" Value="{0} failed, {1} runs." />
            </Texts>
            """);
        Content.Write("templates/UI/Base/BlockWnd.template", """{ "Panel": {} }""");
        WriteWindow("Base", "ConfirmWnd", CONFIRM_SCRIPT);
        WriteWindow("Login", "UpdateWnd", UPDATE_SCRIPT);
        WriteWindow("Login", "StartWnd", "");
        WriteWindow("Base", "NetConfirmWnd", NOTICE_SCRIPT);
        WriteRelease(version);
        Content.Pack();

        // TryRemove takes the fault out as it is sent, so a second request for the file gets the
        // published one. That is read from disk on each request, so a later Publish needs no new
        // server.
        Server = new CannedServer(file => Faults.TryRemove(file, out var fault) ? fault : new Reply(Published(file)));
        Host = Start();
    }

    public TestContent Content { get; } = new();

    public CannedServer Server { get; }

    /// <summary>
    /// Restart puts a new host here, so one that a test fetched earlier is disposed by then.
    /// </summary>
    public HeadlessHost Host { get; private set; }

    /// <summary>Sent once in place of the file of that name.</summary>
    public ConcurrentDictionary<string, Reply> Faults { get; } = new();

    /// <summary>What the update window was told.</summary>
    public string[] Reports => [.. reports];

    public bool IsDone { get; private set; }

    /// <summary>The record that the server offers, without its signature: a change to it needs another.</summary>
    public AssetVersion Offered
    {
        // Reads the published file and ignores Faults. Each call parses a new record, so a test
        // may change what it gets.
        get
        {
            var record = AssetVersion.Parser.ParseFrom(Published("Version.txt"));
            return new AssetVersion { Version = record.Version, Infos = { record.Infos } };
        }
    }

    /// <summary>The releases that the running script and an asset of another package belong to.</summary>
    public static (string? Script, string? Asset) Running =>
        (LuaModule.Instance.Get<string>("release"), ReadAsset("Notes/Release.txt"));

    public static string? ReadAsset(string path) =>
        (AssetFileLoader.Load(path, null, LoaderMode.Sync).ResultObj as TextAsset)?.Text;

    /// <summary>The record as its publisher would serve it.</summary>
    public byte[] Signed(AssetVersion record)
    {
        using var key = RSA.Create();
        key.ImportFromPem(File.ReadAllText(Content.Options.KeyFile));
        return RecordSignature.Sign(record.ToByteArray(), key);
    }

    /// <summary>
    /// The data folder lies beside the output folder, and an empty path gives the folder itself.
    /// </summary>
    public string Writable(string path) => Content.Output($"../data/{path}");

    public byte[] Published(string file) => File.ReadAllBytes(Content.Output(ContentPacker.UPDATE_FOLDER + file));

    /// <summary>The name and digest of every installed file.</summary>
    public string[] Installed() => InstalledFiles.In(Writable(""));

    /// <summary>
    /// Changes the sources alone; nothing reaches the game or the server until Pack or PackUpdate.
    /// </summary>
    public void WriteRelease(string version)
    {
        Content.Write("scripts/main.lua", $"release = '{version}'");
        Content.Write("art/Notes/Release.txt", version);
    }

    public void Publish(string version)
    {
        WriteRelease(version);
        Content.PackUpdate(version);
    }

    /// <summary>
    /// Sets report first, as the update window's script calls it, and returns before the update has
    /// ended. The version passed on is the published one, even when a fault is about to replace
    /// Version.txt.
    /// </summary>
    public void Check()
    {
        IsDone = false;
        LuaModule.Instance.ENV!.Globals.Set("report", (Action<string>)reports.Enqueue);
        VersionMgr.Instance.CheckVersion(Offered.Version, Server.Root, () => IsDone = true);
    }

    /// <summary>
    /// Needs a Check before it: IsDone stays true after an update has ended and would fail the
    /// assertion at once.
    /// </summary>
    public string AwaitQuestion()
    {
        Host.StepUntil(() => IsDone || LuaModule.Instance.Get<Action<bool>>("answer") is not null);
        Assert.False(IsDone, "The update ended without asking.");
        return LuaModule.Instance.Get<string>("question")!;
    }

    /// <summary>
    /// The chosen callback runs inside this call, so the update has its answer when it returns.
    /// </summary>
    public void Answer(bool yes)
    {
        AwaitQuestion();
        LuaModule.Instance.Get<Action<bool>>("answer")!(yes);
    }

    public void ConfirmAndFinish()
    {
        Answer(yes: true);
        Host.StepUntil(() => IsDone);
        Assert.Empty(Host.Errors);
    }

    /// <summary>Updates, and plays the release through a login, which ends its trial.</summary>
    public void UpdateTo(string version)
    {
        Publish(version);
        Check();
        ConfirmAndFinish();
        LogIn();
    }

    /// <summary>Does for the release on trial what the player's first login does.</summary>
    public static void LogIn() => ReleaseTrial.Keep();

    /// <summary>Ends the game as a kill does, without its quit, and starts it again.</summary>
    public void Kill()
    {
        // Restart disposes the host, which counts as a quit and may change the trial file. Its
        // bytes are taken before that and put back while the game is stopped, or the file is
        // deleted if there was none, so the next start finds what a kill would leave.
        string trial = Writable(ReleaseTrial.FILE);
        byte[]? left = File.Exists(trial) ? File.ReadAllBytes(trial) : null;
        Restart(() =>
        {
            if (left is null)
                File.Delete(trial);
            else
                File.WriteAllBytes(trial, left);
        });
    }

    /// <summary>
    /// The callback runs between the two hosts, which is the moment to replace the installed app or
    /// its data.
    /// </summary>
    public void Restart(Action? whileStopped = null)
    {
        Host.Dispose();
        whileStopped?.Invoke();
        Host = Start();
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        Content.Dispose();
    }

    /// <summary>
    /// The script's path leaves out the folder, so two windows of one name in different folders
    /// would share a script.
    /// </summary>
    private void WriteWindow(string folder, string name, string script)
    {
        Content.Write($"scripts/{name}.lua", script);
        Content.Write(
            $"templates/UI/{folder}/{name}.template",
            $$"""{ "Panel": {}, "LuaWnd": { "luaPath": "{{name}}", "showGlobalMask": false } }""");
    }

    /// <summary>
    /// Uses the same data folder each time, so the new host finds what the last one downloaded. The
    /// version manager comes before Lua, so that the choice between downloads and app is made
    /// before a script loads, and the call limit is set before Init so that it already holds for
    /// what Init runs.
    /// </summary>
    private HeadlessHost Start()
    {
        string data = Directory.CreateDirectory(Writable("")).FullName;
        var host = TestContent.StartHost(Content.Options.OutputFolder, new HostOptions { WritableFolder = data });
        VersionMgr.Instance.Init();
        NativeMgr.Instance.Init();
        KQCoroutine.Instance = new SceneObject("Tasks").Add<KQCoroutine>();
        LuaModule.Instance.CallLimit = CALL_LIMIT;
        LuaModule.Instance.Init();
        return host;
    }
}
