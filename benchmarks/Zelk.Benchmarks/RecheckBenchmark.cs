using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Zelk.Benchmarks.Harness;

namespace Zelk.Benchmarks;

/// <summary>The re-check tool as a process: arena battles on eight cores beside one, and its memory.</summary>
internal sealed class RecheckBenchmark : IBenchmark
{
    private const int BATTLES = 10_000;

    /// <summary>The target speaks of eight cores; a machine with fewer gets a target in proportion.</summary>
    private const int CORES = 8;
    private const double SPEED_UP_ON_EIGHT = 5;

    /// <summary>The bytes between two garbage collections, as run.sh sets them for the tool.</summary>
    private const string COLLECTION_INTERVAL = "0x4000000";

    public IEnumerable<Figure> Run()
    {
        int cores = Math.Min(Environment.ProcessorCount, CORES);
        var one = Recheck(BATTLES, jobs: 1);
        var all = Recheck(BATTLES, cores);
        if (!one.Digest.Equals(all.Digest))
            throw new InvalidOperationException("The results depend on the number of jobs.");

        yield return new Figure($"Re-check arena battles on {cores} cores", BATTLES / all.Seconds, Unit.PerSecond)
        {
            Floor = BATTLES / one.Seconds,
            AtLeast = cores * SPEED_UP_ON_EIGHT / CORES,
        };
        yield return new Figure("Memory for 10,000 battles, beside 2,000", all.Memory, Unit.Bytes)
        {
            Floor = Recheck(BATTLES / 5, cores).Memory,
            AtMost = 1.25,
        };
    }

    private static (double Seconds, long Memory, int Digest) Recheck(int battles, int jobs)
    {
        string folder = AppContext.BaseDirectory;
        string sample = File.ReadLines(Path.Join(folder, "recheck", "samples.jsonl"))
            .First(line => line.Contains("\"Arena\""));
        string[] arguments = [Path.Join(folder, "Zelk.Recheck.dll"), "-", "--jobs", $"{jobs}"];

        var watch = Stopwatch.StartNew();
        using var tool = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_GCgen0size"] = COLLECTION_INTERVAL },
        })!;
        var feeding = Task.Run(() =>
        {
            // Of two members with one name the later counts.
            for (int seed = 1; seed <= battles; seed++)
                tool.StandardInput.WriteLine($"{sample[..^1]},\"seedId\":{seed}}}");
        });

        var digest = new HashCode();
        for (int i = 0; i < battles; i++)
            digest.Add(tool.StandardOutput.ReadLine());

        // The tool is still there to be measured, as its input is still open.
        var result = (watch.Elapsed.TotalSeconds, tool.PeakWorkingSet64, digest.ToHashCode());
        feeding.Wait();
        tool.StandardInput.Close();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? result : throw new InvalidOperationException("Some battles could not be checked.");
    }
}
