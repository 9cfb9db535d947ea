/*
 * Starts the test assembly as a child process that saves numbered records without pause, kills it
 * after a random wait, and loads what is on disk through a host in this process. The child prints
 * a number only after the save of that record has returned, so the last number printed limits what
 * the disk may hold to two records. The folder lives through all the rounds and the child goes on
 * from the record it finds there, so each round's result is the start of the next.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Threading;
using Xunit.Abstractions;
using Zelk.Engine;

namespace Zelk.EndToEnd.Kills;

/// <summary>Kills a process that keeps saving the settings record, with SIGKILL, and reads what it left.</summary>
public sealed class KilledSaveTests(ITestOutputHelper output) : IDisposable
{
    private const int DEFAULT_ROUNDS = 10;
    // Where a save writes the record before it takes the place of the old one.
    private const string PENDING = "Data/GameData.qvx.tmp";

    private static readonly TimeSpan longestWait = TimeSpan.FromMilliseconds(100);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-saves-");
    private readonly Random random = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_process_killed_while_it_saves_leaves_the_old_record_or_the_new()
    {
        int rounds = KillRounds.Or(DEFAULT_ROUNDS), halfWritten = 0, old = 0;
        long found = 0;
        for (int round = 0; round < rounds; round++)
        {
            var (first, last) = KillWhileSaving();
            // The child must have read the same record as this test did at the end of the last
            // round, or none in the first.
            Assert.Equal(found + 1, first);

            string when = $"In round {round}, after the save of record {last}";
            halfWritten += File.Exists(Path.Combine(folder.FullName, PENDING)) ? 1 : 0;
            using var host = new HeadlessHost(new HostOptions { WritableFolder = folder.FullName });
            var record = RecordSaver.Load();
            Assert.True(record is not null, $"{when}, the record does not read.");
            found = RecordSaver.NumberOf(record);
            // With 41 as the last number printed, 41 means that save 42 had not replaced the
            // record, and 42 that it had but was not yet announced.
            Assert.True(found == last || found == last + 1, $"{when}, the record is number {found}.");
            Assert.Equal(RecordSaver.Numbered(found), record);
            old += found == last ? 1 : 0;
        }

        output.WriteLine(
            $"Killed {rounds} times: {halfWritten} with a save half-written, {old} leaving the record before it, "
            + $"{rounds - old} the one that it had just put in place.");
    }

    /// <returns>The numbers of the first and the last record that the process said it had saved.</returns>
    private (long First, long Last) KillWhileSaving()
    {
        using var saver = Process.Start(new ProcessStartInfo(
            "dotnet", ["exec", typeof(RecordSaver).Assembly.Location, RecordSaver.COMMAND, folder.FullName])
        {
            RedirectStandardOutput = true,
        })!;
        // Waits for the first finished save, so that the runtime's start takes nothing from the
        // random wait and a record exists.
        string? first = saver.StandardOutput.ReadLine();
        Thread.Sleep(random.NextDouble() * longestWait);
        saver.Kill();
        saver.WaitForExit();
        // The pipe still holds what the child printed before it died; if that is nothing more, the
        // first number is also the last.
        string[] later = saver.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.NotNull(first);
        return (Number(first), Number(later.LastOrDefault() ?? first));
    }

    private static long Number(string line) => long.Parse(line, CultureInfo.InvariantCulture);
}
