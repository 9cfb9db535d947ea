using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;
using System.Threading.Tasks;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Recheck;

namespace Zelk.LocalServer;

/// <summary>Runs the server alone, and writes the settings file that points a game at it.</summary>
internal static class Program
{
    private const int FAILED = 1;
    private const int BAD_ARGUMENTS = 2;

    /// <summary>Far longer than the settings that it writes; anything longer is not theirs.</summary>
    private const int LARGEST_SETTINGS = 1 << 16;

    private static string GameFolder => Path.GetFullPath("../../Zelk.Desktop/release", AppContext.BaseDirectory);

    private static string DataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Zelk");

    private static async Task<int> Main(string[] args)
    {
        var data = FolderOption("--data", DataFolder, "Where accounts and roles are kept.");
        var packed = FolderOption("--packed", GameFolder, "The packer's output, with the updates and tables to offer.");
        packed.Validators.Add(result =>
        {
            // The game's own folder may not have been built yet; a folder that is named must be there.
            if (!result.Implicit && result.GetValueOrDefault<string>() is { Length: > 0 } folder
                && !Directory.Exists(folder))
                result.AddError($"{Path.GetFullPath(folder)} is no folder: name the packer's output with --packed.");
        });
        var port = new Option<ushort>("--port")
        {
            Description = "The game port. [default: the last one in this folder, or a free one]",
            CustomParser = ReadPort,
        };
        var key = new Option<string>("--sign-key")
        {
            Description = "The key that requests are signed with. [default: the last one in this folder, or a new one]",
            HelpName = "KEY",
        };
        key.Validators.Add(result =>
        {
            // Anyone could sign with a key of nothing but blanks.
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
                result.AddError("--sign-key needs a key that is more than blanks: give one, or leave the option out.");
        });
        var command = new RootCommand("Runs the game, update and configuration server on loopback.")
        {
            data, packed, port, key,
        };
        command.SetAction((parsed, stop) =>
        {
            var options = new ServerOptions(parsed.GetRequiredValue(data), parsed.GetValue(key) ?? "")
            {
                PackedFolder = parsed.GetRequiredValue(packed),
                Port = parsed.GetValue(port),
                Log = Console.WriteLine,
            };
            if (options.SigningKey is "")
                options = options with { SigningKey = LastKey(options) ?? LoopbackServer.NewSigningKey() };
            return Serve(options, stop);
        });

        var result = command.Parse(args);
        return result.Errors.Count == 0 ? await result.InvokeAsync() : Fail(result.Errors[0].Message, BAD_ARGUMENTS);
    }

    private static ushort ReadPort(ArgumentResult result) => WholeNumbers.Read<ushort>(
        result, text => $"--port takes a port from {IPEndPoint.MinPort} to {IPEndPoint.MaxPort}, not {text}.");

    private static Option<string> FolderOption(string name, string usual, string description) =>
        new Option<string>(name) { Description = description, HelpName = "DIR", DefaultValueFactory = _ => usual }
            .NotEmpty();

    private static async Task<int> Serve(ServerOptions options, CancellationToken stop)
    {
        // Refused as the game refuses a folder that it cannot write to, before anything else is tried.
        try
        {
            // A link in the way of the server's folder would lead every record, the settings too, to its target.
            FolderWay.Stands(options.DataFolder, options.WritableFolder);
            options.DataFolder.CreateWritableDir();
        }
        catch (IOException error)
        {
            return Fail(error.Message, BAD_ARGUMENTS);
        }

        try
        {
            using var server = new LoopbackServer(options);
            Console.WriteLine($"Serving the game at {LoopbackServer.Host}:{server.Port}, files at {server.WebAddress}");
            if (!Directory.Exists(Path.Join(options.PackedFolder, PackedFiles.FOLDER)))
                Console.WriteLine("There are no tables or updates to offer until you run ./run.sh pack");
            Console.WriteLine($"Play with ./run.sh --settings \"{WriteSettings(options, server.Port)}\"");
            Console.WriteLine("Ctrl+C stops the server.");

            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is FolderInUseException or InvalidDataException)
        {
            // A folder or an account file that cannot be used is refused as the game refuses its own.
            return Fail(error.Message, BAD_ARGUMENTS);
        }
        catch (Exception error)
            when (error is SocketException or IOException or UnauthorizedAccessException)
        {
            return Fail($"The server could not start: {error.Message}", FAILED);
        }
    }

    private static string SettingsFile(ServerOptions options) =>
        Path.GetFullPath(Path.Join(options.DataFolder, "settings.json"));

    /// <summary>The key of the settings written last time: a game that still plays with them is not refused.</summary>
    private static string? LastKey(ServerOptions options)
    {
        try
        {
            string settings = SettingsFile(options);
            if (!settings.HoldsData(LARGEST_SETTINGS))
                return null;
            string? key = JsonNode.Parse(File.ReadAllText(settings))?["cryptSign"]?.GetValue<string>();
            return string.IsNullOrEmpty(key) ? null : key;
        }
        catch (Exception error) when (error
            is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string WriteSettings(ServerOptions options, int port)
    {
        string path = SettingsFile(options);
        // It holds the key: only its owner may read it, also when an earlier file there let others.
        AtomicFile.Write(path, stream =>
        {
            using var file = new StreamWriter(stream);
            file.WriteLine(JsonUtility.ToString(
                Reply.Json(("slbHost", LoopbackServer.Host), ("slbPort", port), ("cryptSign", options.SigningKey))));
        }, UnixFileMode.UserRead | UnixFileMode.UserWrite, options.WritableFolder);
        return path;
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
