using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Zelk.Assets;
using Zelk.Engine;

namespace Zelk.LocalServer;

/// <summary>
/// What a server in this folder took last time: its ports, and the roles that had logged in with the device of each
/// login. A server that starts again takes them back, so that its clients find it where it was and go on where they
/// were.
/// </summary>
/// <remarks>It is only a wish: a damaged, missing or unwritable record means fresh ports and fresh logins.</remarks>
internal sealed class LastRun
{
    private const string FILE_NAME = "lastRun.json";

    /// <summary>Far more than the record of any real run; anything longer is not one.</summary>
    private const int LARGEST_FILE = 1 << 20;

    private static readonly JsonSerializerOptions format = new() { WriteIndented = true };

    private readonly string path;
    private readonly string root;
    private readonly Action<string>? log;
    private Contents contents;

    private LastRun(string path, string root, Action<string>? log, Contents contents) =>
        (this.path, this.root, this.log, this.contents) = (path, root, log, contents);

    /// <summary>0 when there is none to take back.</summary>
    public int GamePort => ValidPort(contents.GamePort);

    public int WebPort => ValidPort(contents.WebPort);

    /// <param name="folder">It exists.</param>
    /// <param name="root">The server's writable folder, which the folder lies in.</param>
    public static LastRun Read(string folder, string root, Action<string>? log)
    {
        string path = Path.Combine(folder, FILE_NAME);
        return new LastRun(path, root, log, ReadContents(path) ?? new Contents(0, 0, null));
    }

    /// <summary>Whether the role's last login was made from the device. A device without an id made none.</summary>
    public bool HasLoggedIn(string gpId, string device) =>
        device != "" && contents.Logins?.GetValueOrDefault(gpId) == device;

    public void RememberPorts(int game, int web) => Save(contents with { GamePort = game, WebPort = web });

    public void RememberLogin(string gpId, string device)
    {
        if (!HasLoggedIn(gpId, device))
            Save(contents with { Logins = new(contents.Logins ?? new()) { [gpId] = device } });
    }

    private static int ValidPort(int port) => port is > 0 and <= ushort.MaxValue ? port : 0;

    private static Contents? ReadContents(string path)
    {
        try
        {
            return path.HoldsData(LARGEST_FILE)
                ? JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(path), format)
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private void Save(Contents changed)
    {
        contents = changed;
        try
        {
            AtomicFile.Write(path, file => JsonSerializer.Serialize(file, changed, format), root: root);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"{path} could not be written, and a restart will begin afresh: {error.Message}");
        }
    }

    /// <param name="Logins">The device of each role's last login, by the role's id.</param>
    private sealed record Contents(int GamePort, int WebPort, Dictionary<string, string>? Logins);
}
