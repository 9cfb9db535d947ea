/*
 * Turns the command line into a running game and an exit code. Main parses the options and invokes
 * Start, which claims the data folder through Launch and checks for a display before it calls
 * Play. Play sets up sound, window, settings and server in that order, boots the game and runs the
 * host's loop until it ends. Expected failures pass through Fail, which prints to the error stream
 * and hands back the code to return.
 */
using System;
using System.CommandLine;
using System.IO;
using Zelk.Assets;
using Zelk.Desktop.Sound;
using Zelk.Engine;
using Zelk.Engine.Packages;
using Zelk.Foundation;
using Zelk.LocalServer;
using Zelk.Shell;

namespace Zelk.Desktop;

/// <summary>Reads the command line and plays the game in a window.</summary>
internal static class Program
{
    private const int FAILED = 1;
    private const int BAD_ARGUMENTS = 2;

    /// <param name="observe">Runs at the start of every frame.</param>
    internal static int Play(Launch launch, Action? observe = null)
    {
        WarmUp.Start();

        // The host goes first, and its sounds with it.
        using var audio = new DeviceAudio();
        using var host = new WindowHost(new HostOptions
        {
            WritableFolder = launch.DataFolder,
            BuiltIn = BuiltInPackage.Open(AppContext.BaseDirectory),
            Audio = audio,
            Language = Machine.Language,
            OpenAddress = Machine.Browse,
        });
        Log.Written += entry => (entry.IsFailure ? Console.Error : Console.Out).WriteLine(entry);
        // The settings must be laid over before the server and the game start, as both come up
        // with what is configured by then.
        try
        {
            launch.LaySettingsOver(GameSettings.Instance);
            using var server = LoopbackServer.StartUnlessConfigured(host.Options);
            QuitWhenStopped(GameRoot.Boot(), host);
            // Registered after the check for a stopped game, and before Run takes over the thread.
            if (observe is not null)
                host.Each(FramePhase.Start, observe);
            int exitCode = host.Run();

            // The game's connections close before the server does, which they would otherwise report as a failure.
            host.Dispose();
            // Leaving the block disposes the server before the host, hence the explicit call
            // above. The host is then disposed a second time, which it has to tolerate.
            return exitCode;
        }
        catch (Exception error) when (error is InvalidDataException or FolderInUseException)
        {
            return Fail(error.Message, BAD_ARGUMENTS);
        }
    }

    private static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for everything that the game saves or downloads.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Machine.DataFolder,
        };
        var settings = new Option<string>("--settings")
        {
            Description = "A JSON file that is laid over the built-in settings, by field name.",
            HelpName = "FILE",
        };
        var command = new RootCommand(
            "Opens the game. ./run.sh recheck, serve, pack and bench run the tools and the benchmarks instead; each of "
            + "them has --help too.") { data.NotEmpty(), settings.NotEmpty() };
        command.SetAction(parsed => Start(parsed.GetRequiredValue(data), parsed.GetValue(settings)));

        var result = command.Parse(args);
        // Only the first parsing error is printed, and the game does not start.
        return result.Errors.Count == 0 ? result.Invoke() : Fail(result.Errors[0].Message, BAD_ARGUMENTS);
    }

    private static int Start(string dataFolder, string? settingsFile)
    {
        Launch launch;
        try
        {
            // Kept apart from the using below, so that a bad folder or settings file ends with
            // BAD_ARGUMENTS while failures inside Play are not caught here.
            launch = Launch.Read(dataFolder, settingsFile);
        }
        catch (Exception error) when (error
            is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            return Fail(error.Message, BAD_ARGUMENTS);
        }

        // Holds the claim on the folder for as long as the game runs, and lets it go as well when
        // there is no display.
        using (launch)
            return Display.IsAvailable ? Play(launch) : Fail(Display.MISSING, FAILED);
    }

    /// <summary>The exception has been printed by then, whatever the log switch says.</summary>
    private static void QuitWhenStopped(GameRoot game, Host host) => host.Each(FramePhase.Start, () =>
    {
        // Looked at in every frame, since the game can stop after Boot has returned.
        if (game.HasStopped)
            host.Quit(Fail("The game could not start.", FAILED));
    });

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
