using System;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Xunit.Abstractions;
using Zelk.Assets;
using Zelk.Desktop;
using Zelk.EndToEnd.Kills;
using Zelk.LocalServer;

namespace Zelk.EndToEnd;

/// <summary>Games and servers started on one writable folder, where each would write over what another saved.</summary>
public sealed class SharedFolderTests(ITestOutputHelper output) : IDisposable
{
    private const int DEFAULT_ROUNDS = 3;
    private const int REFUSED = 2;
    private const string ACCOUNT = "Data/ZelkAccount.qvx";
    private const string ACCOUNTS = "LocalServer/accounts.json";
    private const string LOGIN_SCENE = "=:LoginScene";

    private static readonly TimeSpan patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan glance = TimeSpan.FromMilliseconds(50);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-shared-");

    private static string Game => AppContext.BaseDirectory;

    private string InUse =>
        $"The folder {folder.FullName} is in use by another game or server: close it, or name another with --data.";

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// In the first round the game that plays makes a guest account and quits; in every later one it is killed, and
    /// the next round starts at once.
    /// </summary>
    [Fact]
    public void Of_two_games_started_at_once_on_one_folder_one_plays_and_the_other_says_why_and_no_account_is_lost()
    {
        int rounds = KillRounds.Or(DEFAULT_ROUNDS), firstPlayed = 0;
        byte[]? account = null;
        for (int round = 0; round < rounds; round++)
        {
            // Started from two threads, so that either may be the first to ask for the folder.
            var games = new RunningGame[2];
            Parallel.For(0, games.Length, one => games[one] = new RunningGame(Game, folder.FullName, isLenient: true));
            using var first = games[0];
            using var second = games[1];
            var (player, refused) = OneRefused(first, second, $"In round {round}");
            firstPlayed += player == first ? 1 : 0;
            Assert.Equal(REFUSED, refused.ExitCode);
            Assert.Equal([InUse], refused.Errors);

            if (account is null)
            {
                JourneyTests.LogIn(player);
                player.Drive("key Escape");
                Assert.Equal(0, player.AwaitExit());
                account = File.ReadAllBytes(Path.Combine(folder.FullName, ACCOUNT));
            }
            else
            {
                // Before it, the game may have no engine to answer a look.
                player.AwaitLog(LOGIN_SCENE);
                player.Await("Start");
                Assert.Equal(account, File.ReadAllBytes(Path.Combine(folder.FullName, ACCOUNT)));
            }
        }

        using var accounts = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder.FullName, ACCOUNTS)));
        Assert.Equal(1, accounts.RootElement.GetProperty("Accounts").GetArrayLength());
        output.WriteLine($"{rounds} rounds: the first game played {firstPlayed}, the second {rounds - firstPlayed}.");
    }

    [Fact]
    public void A_server_on_a_folder_that_a_server_holds_is_refused_and_a_game_against_it_only_while_another_holds_it()
    {
        string[] serving = [ServerAssembly(), "--data", ".", "--packed", Game];
        using var server = Process.Start(new ProcessStartInfo("dotnet", serving)
        {
            WorkingDirectory = folder.FullName,
            RedirectStandardOutput = true,
        })!;
        try
        {
            while (server.StandardOutput.ReadLine() is { } line && !line.StartsWith("Ctrl+C", StringComparison.Ordinal))
            {
            }

            var again = Tool.Run(Start(ServerAssembly(), "--data", "."));
            using (var withItsOwn = new RunningGame(Game, folder.FullName, isLenient: true))
            {
                Assert.Equal(REFUSED, withItsOwn.ExitCode);
                Assert.Equal([InUse], withItsOwn.Errors);
            }
            var againstIt = Tool.Run(AgainstIt());
            // A game that starts no server of its own is kept off the folder by its own claim alone.
            (int ExitCode, string Errors) besideAnother;
            using (FolderClaim.Take(folder.FullName, Launch.CLAIM_FILE))
                besideAnother = Tool.Run(AgainstIt());

            Assert.Equal((REFUSED, InUse), (again.ExitCode, again.Errors.TrimEnd()));
            Assert.Equal((1, Display.MISSING), (againstIt.ExitCode, againstIt.Errors.TrimEnd()));
            Assert.Equal((REFUSED, InUse), (besideAnother.ExitCode, besideAnother.Errors.TrimEnd()));
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }

        ProcessStartInfo AgainstIt() => Start(GameAssembly(), "--data", ".", "--settings", "LocalServer/settings.json");
    }

    private static string ServerAssembly() => typeof(LoopbackServer).Assembly.Location;

    private static string GameAssembly() => typeof(WindowHost).Assembly.Location;

    /// <returns>The game that goes on, and the one that has ended.</returns>
    private static (RunningGame Player, RunningGame Refused) OneRefused(
        RunningGame one, RunningGame other, string when)
    {
        for (var watch = Stopwatch.StartNew(); !one.HasExited && !other.HasExited; Thread.Sleep(glance))
            Assert.True(watch.Elapsed < patience, $"{when}, neither game ended.");
        var (refused, player) = one.HasExited ? (one, other) : (other, one);
        Assert.False(player.HasExited, $"{when}, both games ended.");
        return (player, refused);
    }

    /// <summary>Without a display: a game that passes every check then stops at the window, with exit code 1.</summary>
    private ProcessStartInfo Start(string assembly, params string[] arguments) =>
        new("dotnet", [assembly, .. arguments])
        {
            WorkingDirectory = folder.FullName,
            Environment = { ["DISPLAY"] = null },
        };
}
