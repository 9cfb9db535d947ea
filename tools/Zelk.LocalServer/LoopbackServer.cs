using System;
using System.IO;
using System.Net;
using System.Security.Cryptography;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Foundation;

namespace Zelk.LocalServer;

/// <summary>A stand-in for the game, update and configuration servers. It runs until it is disposed.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>The file in the server's folder by which a server holds it.</summary>
    public const string CLAIM_FILE = "Server.lock";

    private const int KEY_DIGITS = 32;

    private readonly FolderClaim claim;
    private readonly Listener game;
    private readonly Listener web;

    /// <exception cref="FolderInUseException">Another server keeps its accounts in the same folder.</exception>
    public LoopbackServer(ServerOptions options)
    {
        // Claimed first: another server that holds the folder may be writing the accounts while they are read.
        string folder = AccountStore.MakeFolder(options.DataFolder, options.WritableFolder);
        claim = FolderClaim.Take(options.WritableFolder, Path.Join(folder, CLAIM_FILE));
        try
        {
            var accounts = new AccountStore(options.DataFolder, options.WritableFolder);
            var lastRun = LastRun.Read(options.DataFolder, options.WritableFolder, options.Log);
            game = options.Port == 0
                ? Listener.OnPortOrAny(lastRun.GamePort, options.Log)
                : new Listener(options.Port, options.Log);
            web = Listener.OnPortOrAny(lastRun.WebPort, options.Log);
            lastRun.RememberPorts(game.Port, web.Port);
            WebAddress = $"http://{Host}:{web.Port}/";

            var files = new PackedFiles(options.PackedFolder, WebAddress);
            var commands = new Commands(accounts, lastRun, files, game.Port);
            game.Start(new GameProtocol(options, commands).Serve);
            web.Start(new HttpProtocol(files).Serve);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    public static string Host => IPAddress.Loopback.ToString();

    /// <summary>The port of the entry server, which is also every game server.</summary>
    public int Port => game.Port;

    public string WebAddress { get; }

    /// <summary>Starts a server beside the game and points the settings at it, unless they name one.</summary>
    public static LoopbackServer? StartUnlessConfigured(HostOptions game)
    {
        var settings = GameSettings.Instance;
        if (settings.slbHost != "")
            return null;

        if (string.IsNullOrEmpty(settings.cryptSign))
            settings.cryptSign = NewSigningKey();
        var server = new LoopbackServer(new ServerOptions(game.WritableFolder, settings.cryptSign)
        {
            PackedFolder = game.InstallFolder,
            Time = game.Time,
            Log = line => Log.Info($"[LocalServer] {line}"),
        });
        (settings.slbHost, settings.slbPort) = (Host, server.Port);
        return server;
    }

    /// <summary>Cuts every game connection, as a bad network would.</summary>
    public void DropConnections() => game.DropConnections();

    public void Dispose()
    {
        game.Dispose();
        web.Dispose();
        claim.Dispose();
    }

    internal static string NewSigningKey() => RandomNumberGenerator.GetHexString(KEY_DIGITS, lowercase: true);
}
