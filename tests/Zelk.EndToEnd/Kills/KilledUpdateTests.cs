using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Xunit.Abstractions;
using Zelk.Assets;
using Zelk.Packer;
using Zelk.Tests.Assets;

namespace Zelk.EndToEnd.Kills;

/// <summary>
/// Kills the game with SIGKILL between the first byte of an update and a moment after its installation, and starts it
/// again on what it left on disk. Each round begins with an empty writable folder.
/// </summary>
public sealed class KilledUpdateTests(ITestOutputHelper output) : IDisposable
{
    private const string NEW_VERSION = SignedReleases.UPDATE_VERSION;
    private const string GREETING = SignedReleases.GREETING;
    private const string LOGIN = "Current State: AccountLogin";
    private const string QUESTION = "Frame/Message";
    private const string VERSION = "Front/Version";
    private const string RELOAD = "Lua disposed";
    private const int DEFAULT_ROUNDS = 3;

    // Packages of random text, so that the archives hardly shrink and the download takes a while.
    private const int BULK_PACKAGES = 4;
    private const int BULK_BYTES = 1_200_000;

    // The installation takes a few milliseconds of the whole, and its moves less than one, so the kills take turns:
    // one aimed at the beginning of the installation, one anywhere up to a little after it, one at the moves.
    private const int AIMS = 3;
    private const int AT_INSTALLATION = 0;
    private const int AT_MOVES = 2;
    private const double OVERSHOOT = 1.25;

    private static readonly TimeSpan installation = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan moves = TimeSpan.FromMilliseconds(0.2);
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(1);

    private readonly SignedReleases releases = new();
    private readonly Random random = new();
    private AssetVersion offered = new();
    private string[] update = [];
    private string[] files = [];
    private string question = "";

    /// <summary>From the first byte to the beginning of the installation, as last seen.</summary>
    private TimeSpan download;

    private TestContent Content => releases.Content;

    public void Dispose() => releases.Dispose();

    [Fact]
    public void A_game_killed_during_an_update_starts_again_on_the_old_release_or_the_new()
    {
        PackTwoReleases();
        int rounds = KillRounds.Or(DEFAULT_ROUNDS), onTheNew = 0;
        var stages = new Dictionary<UpdateStage, int>();
        for (int round = 0; round < rounds; round++)
        {
            var folder = new UpdatedFolder(Content.Output($"../data{round}"));
            var (stage, delay) = KillDuringTheUpdate(folder, round % AIMS);
            stages[stage] = stages.GetValueOrDefault(stage) + 1;

            string when = $"In round {round}, killed {delay.TotalMilliseconds:0.000} ms after the first byte ({stage})";
            if (stage == UpdateStage.Trial)
                GivesWayAndTells(folder, when);
            else if (StartsOnOneRelease(folder, when))
                onTheNew++;
            else
                Assert.True(StartsOnOneRelease(folder, when), $"{when}: a start after the update asked again.");
            Directory.Delete(folder.Root, recursive: true);
        }

        output.WriteLine(
            $"Killed {rounds} times: {string.Join(", ", stages.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} {pair.Key}"))}. "
            + $"{rounds - onTheNew} started again on the old release, {onTheNew} on the new.");
        Assert.False(stages.ContainsKey(UpdateStage.Installed));
        Assert.False(stages.ContainsKey(UpdateStage.Before));
    }

    /// <summary>Release 1 is installed; release 9.9 changes a script and adds some megabytes of packages.</summary>
    private void PackTwoReleases()
    {
        releases.PackFirst();
        var builtIn = UpdatedFolder.ReadRecord(Content.Output(ContentPacker.UPDATE_FOLDER + "Version.txt"));

        var bulk = new Random(BULK_BYTES);
        for (int package = 0; package < BULK_PACKAGES; package++)
        {
            byte[] bytes = new byte[BULK_BYTES];
            bulk.NextBytes(bytes);
            Content.Write($"art/Bulk{package}/Bulk{package}.txt", Convert.ToBase64String(bytes));
        }
        releases.PackUpdate();

        string served = Content.Output(ContentPacker.UPDATE_FOLDER + "Version.txt");
        offered = UpdatedFolder.ReadRecord(served);
        update =
        [
            .. offered.Infos.Where(info => !builtIn.Lists(info)).Select(info => $"{info.File} {info.Md5}")
                .Append($"Version.txt {NEW_VERSION}")
                .Append($"{FailedRelease.DIGEST_FILE} {Md5Sum.Encode(File.ReadAllBytes(served))}").Order(),
        ];
        files = [.. update.Select(file => file.Split(' ')[0])];
        Assert.True(files.Length > BULK_PACKAGES + 1, string.Join('\n', update));
    }

    /// <summary>Waits for the first byte, and then for a random time after the moment that it aims at.</summary>
    private (UpdateStage, TimeSpan) KillDuringTheUpdate(UpdatedFolder folder, int aim)
    {
        using var game = new RunningGame(releases.GameFolder, folder.Root);
        game.AwaitLog("=:LoginScene");
        question = game.Await(QUESTION).Text;
        game.Click("Confirm");

        Spin(() => folder.HasFirstByte, "the first byte");
        var watch = Stopwatch.StartNew();
        if (aim == AT_MOVES)
        {
            Spin(() => folder.HasAnyInPlace(files), "the first move");
            Pause(random.NextDouble() * moves);
        }
        else if (aim == AT_INSTALLATION || download == TimeSpan.Zero)
        {
            Spin(() => folder.IsInstalling || folder.IsInstalled, "the installation");
            download = watch.Elapsed;
            Pause(random.NextDouble() * installation);
        }
        else
        {
            Pause(random.NextDouble() * OVERSHOOT * download);
        }

        game.Kill();
        return (folder.StageAtKill(), watch.Elapsed);
    }

    /// <summary>Runs the game once more, and finishes the update if it asks for it.</summary>
    /// <returns>Whether it started on the new release, and so downloaded nothing.</returns>
    private bool StartsOnOneRelease(UpdatedFolder folder, string when)
    {
        using var game = new RunningGame(releases.GameFolder, folder.Root);
        game.AwaitLog("=:LoginScene");
        game.Until(() => game.HasLogged(LOGIN) || game.Find("Confirm") is not null, "the question or the login");
        if (game.HasLogged(LOGIN))
        {
            CheckNewRelease(game, folder, when);
            Assert.False(game.HasLogged(RELOAD), $"{when}: the new release reloaded.");
            return true;
        }

        // The old release shows its version only after the question, which asks for the whole download again.
        Assert.False(game.HasLogged(GREETING), $"{when}: the old release ran the new script.");
        Agree([], folder, when);
        Assert.Equal(question, game.Await(QUESTION).Text);
        game.Click("Confirm");
        game.AwaitLog(GREETING);
        CheckNewRelease(game, folder, when);
        // A quit, where the kill of the test would fail the new release on trial.
        game.Drive("key Escape");
        Assert.Equal(0, game.AwaitExit());
        return false;
    }

    /// <summary>A start that ended in the trial of the new release fails it: the next goes on with the old.</summary>
    private void GivesWayAndTells(UpdatedFolder folder, string when)
    {
        using var game = new RunningGame(releases.GameFolder, folder.Root);
        game.AwaitLog("=:LoginScene");
        game.Await("Frame/Message", "could not start,\nso the game goes on with release");
        Assert.False(game.HasLogged(GREETING), $"{when}: the old release ran the new script.");
        Agree([], folder, when);
    }

    private void CheckNewRelease(RunningGame game, UpdatedFolder folder, string when)
    {
        string version = "";
        game.Until(() => (version = game.Find(VERSION)?.Text ?? "") != "", "the version text");
        Assert.True(version.EndsWith(" " + NEW_VERSION, StringComparison.Ordinal), $"{when}: it says {version}.");
        Assert.True(game.HasLogged(GREETING), $"{when}: release {NEW_VERSION} ran the old script.");
        Agree(update, folder, when);
        var record = folder.Record();
        Assert.DoesNotContain(offered.Infos, info => !record.Lists(info));
    }

    private static void Agree(string[] expected, UpdatedFolder folder, string when)
    {
        string[] installed = folder.Installed();
        Assert.True(installed.SequenceEqual(expected), $"{when}, the installed files are:\n{string.Join('\n', installed)}");
    }

    // Both wait busily, since a sleep would stretch the short waits by a millisecond or more.
    private static void Spin(Func<bool> isDone, string what)
    {
        for (var watch = Stopwatch.StartNew(); !isDone();)
            Assert.True(watch.Elapsed < patience, $"Waited in vain for {what}.");
    }

    private static void Pause(TimeSpan time)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < time;)
        {
        }
    }
}
