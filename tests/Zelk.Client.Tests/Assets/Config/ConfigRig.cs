/*
 * Joins a headless host, a local server and ConfigFileMgr for the tests of configuration loading.
 * The constructor publishes the first files, and a later Publish replaces the list that the
 * manager knows. Load then steps the host until the request ends, because nothing advances by
 * itself.
 */
using System;
using System.Collections.Concurrent;
using System.Linq;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tests.Http;
using Zelk.Foundation;
using static Zelk.Engine.Tests.Http.CannedServer;

namespace Zelk.Tests.Assets.Config;

/// <summary>A host that has synchronised its configuration list with a server of the test's own.</summary>
internal sealed class ConfigRig : IDisposable
{
    /// <summary>
    /// Keyed by id plus extension, the name the server is asked for. Entries outlive a later
    /// Publish, so a delisted file could still be served.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> published = new();

    public ConfigRig(params (string Id, byte[] Content)[] files)
    {
        // A queued fault goes before the content and is used up by one request.
        Server = new CannedServer(name => Faults.TryDequeue(out var fault) ? fault : new Reply(published[name]));
        KQCoroutine.Instance = new SceneObject("Tasks").Add<KQCoroutine>();
        ZelkDebug.EnableDebug = true;
        Publish(files);
    }

    public HeadlessHost Host { get; } = new();

    public CannedServer Server { get; }

    /// <summary>Sent in place of the next replies.</summary>
    public ConcurrentQueue<Reply> Faults { get; } = new();

    public void Publish(params (string Id, byte[] Content)[] files)
    {
        foreach (var (id, content) in files)
            published[id + ConfigFileMgr.CONFIG_FILE_EXPAND] = content;

        var configs = files.Select(file =>
            JsonValue.Object().Add("configId", file.Id).Add("configMD5", Md5Sum.Encode(file.Content)));
        ConfigFileMgr.Instance.Init(
            JsonValue.Object().Add("downloadUrl", Server.Root).Add("configs", configs.ToList().ToJson()));
    }

    public byte[]? Load(string id)
    {
        var request = ConfigFileMgr.Instance.Load(id);
        Host.StepUntil(() => !request.keepWaiting);
        // Null if the load failed.
        return request.Data;
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
    }
}
