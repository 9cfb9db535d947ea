/*
 * Starts this program again as child processes and compares the game's start with that of a bare
 * window. Run probes each three times and keeps the whole result with the fewest seconds, so time,
 * method count and memory come from one process. Probe awaits the signals of StartUpProbe in the
 * order in which they are printed, samples memory while the child holds still, and then closes its
 * input to let it go.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using Zelk.Benchmarks.Harness;
using Zelk.Desktop;

namespace Zelk.Benchmarks;

/// <summary>A new player's first start, beside a bare window of the same library, as processes.</summary>
internal sealed class StartUpBenchmark : IBenchmark
{
    private const int ROUNDS = 3;
    private const double MEGABYTE = 1 << 20;

    public IEnumerable<Figure> Run()
    {
        if (!Display.IsAvailable)
        {
            Console.Error.WriteLine(Display.MISSING);
            yield break;
        }

        var bare = Enumerable.Range(0, ROUNDS).Select(_ => Probe(StartUpProbe.BARE)).MinBy(probed => probed.Seconds)!;
        var game = Enumerable.Range(0, ROUNDS).Select(_ => ProbeGame()).MinBy(probed => probed.Seconds)!;
        yield return new("Start-up, to the first login window", game.Seconds, Unit.Seconds)
        {
            Floor = bare.Seconds,
            AtMost = 4,
        };
        yield return new("Start-up, methods compiled on the main thread", game.Compiled, Unit.Count);
        yield return new("Memory on the main screen", game.Memory, Unit.Bytes) { AtMost = 300 * MEGABYTE };
        yield return new("Memory of a bare window", bare.Memory, Unit.Bytes);
    }

    private static Probed ProbeGame()
    {
        // An empty data folder for each round makes every start a first one.
        var folder = Directory.CreateTempSubdirectory("zelk-");
        var result = Probe(StartUpProbe.GAME, folder.FullName);
        folder.Delete(recursive: true);
        return result;
    }

    private static Probed Probe(params string[] arguments)
    {
        string self = typeof(Program).Assembly.Location;
        // The clock starts before the process does, so loading the runtime counts as well.
        var watch = Stopwatch.StartNew();
        using var probe = Process.Start(new ProcessStartInfo("dotnet", [self, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;

        Await(probe, StartUpProbe.FIRST_WINDOW);
        double seconds = watch.Elapsed.TotalSeconds;
        int compiled = int.Parse(Await(probe, StartUpProbe.COMPILED), CultureInfo.InvariantCulture);
        Await(probe, StartUpProbe.SETTLED);
        // Process keeps the values it has read until Refresh, so this first read must come after
        // the settled signal.
        long memory = probe.WorkingSet64;

        probe.StandardInput.Close();
        // Emptying the pipe first keeps the child from blocking on a full one while this side
        // waits for its exit.
        probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        return new(seconds, compiled, memory);
    }

    /// <summary>Reads up to the line that starts with the signal, and answers the rest of it.</summary>
    private static string Await(Process probe, string signal)
    {
        // Null means that the child closed its output, so an early exit throws instead of looping.
        // For "probe: compiled 412" the answer is "412".
        string? line;
        do
            line = probe.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"No \"{signal}\" came.");
        while (!line.StartsWith(signal, StringComparison.Ordinal));
        return line[signal.Length..];
    }

    private sealed record Probed(double Seconds, int Compiled, long Memory);
}
