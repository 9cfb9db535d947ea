using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading;
using Zelk.Desktop;

namespace Zelk.EndToEnd;

/// <summary>
/// The game as a process on a display of its own. Unless it is watched leniently, every wait fails once it has logged
/// an error, and a look fails once it has ended.
/// </summary>
/// <remarks>A name may be a path, like "Music/Switch". Of several objects shown, the topmost counts.</remarks>
internal sealed class RunningGame : IDisposable
{
    private const int REPORTED_LINES = 30;

    private static readonly TimeSpan patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan glance = TimeSpan.FromMilliseconds(20);

    private readonly VirtualDisplay display = new();
    private readonly ConcurrentQueue<string> log = [];
    private readonly ConcurrentQueue<string> errors = [];
    private readonly ConcurrentQueue<string> answers = [];
    private readonly Process process;
    private readonly bool isLenient;

    public RunningGame(string installFolder, string dataFolder, bool isLenient = false)
    {
        this.isLenient = isLenient;
        string game = Path.Combine(installFolder, Path.GetFileName(typeof(WindowHost).Assembly.Location));
        process = Process.Start(new ProcessStartInfo("dotnet", [game, "--data", dataFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display.Name,
                ["DOTNET_STARTUP_HOOKS"] = typeof(Lookout).Assembly.Location,
                ["LC_ALL"] = "C.UTF-8",
                ["LP_NUM_THREADS"] = "2",
            },
        })!;
        process.OutputDataReceived += (_, line) => Sort(line.Data, isError: false);
        process.ErrorDataReceived += (_, line) => Sort(line.Data, isError: true);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the game to end, and for the last of its output.</summary>
    /// <remarks>A game that was to be refused but plays fails the wait instead of holding the suite.</remarks>
    public int ExitCode
    {
        get
        {
            Check(process.WaitForExit(patience), "The game did not end.");
            process.WaitForExit();
            return process.ExitCode;
        }
    }

    public IEnumerable<string> Log => log;

    public IEnumerable<string> Errors => errors;

    public void AwaitLog(string text) => Until(() => HasLogged(text), $"the log line '{text}'");

    public bool HasLogged(string text) => log.Any(line => line.Contains(text));

    /// <summary>The object as it is now, or null, without waiting for it.</summary>
    public Sighting? Find(string name) => Look(name);

    /// <summary>Waits until the object is shown, and says that text if one is given.</summary>
    public Sighting Await(string name, string text = "")
    {
        Sighting? seen = null;
        Until(() => (seen = Look(name))?.Text.Contains(text) == true, $"{name} to show '{text}'");
        return seen!;
    }

    public void AwaitGone(string name) => Until(() => Look(name) is null, $"{name} to go");

    /// <summary>Waits until the object is in reach and has come to rest, and clicks its middle.</summary>
    public Sighting Click(string name)
    {
        Sighting? seen = null;
        Until(() => (seen = Look(name)) is { IsInReach: true } && seen == Look(name), $"{name} to be in reach");
        Drive($"mousemove {seen!.X} {seen.Y} click 1");
        return seen;
    }

    /// <summary>Works the mouse and the keyboard by a line of xdotool commands.</summary>
    public void Drive(string commands) => Tool.Drive(commands, display.Name);

    public int AwaitExit()
    {
        Check(process.WaitForExit(patience), "The game did not quit.");
        // Only this overload waits for the last of the output.
        process.WaitForExit();
        Check(errors.IsEmpty, "The game logged an error.");
        return process.ExitCode;
    }

    public void Until(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(glance))
        {
            Check(isLenient || errors.IsEmpty, $"The game logged an error during the wait for {what}.");
            Check(!process.HasExited, $"The game ended during the wait for {what}.");
            Check(watch.Elapsed < patience, $"Waited in vain for {what}.");
        }
    }

    /// <summary>Ends the game at once, as a crash would: SIGKILL gives it no chance to finish anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        display.Dispose();
    }

    private Sighting? Look(string name)
    {
        string? answer = null;
        if (isLenient && process.HasExited)
            return null;

        try
        {
            process.StandardInput.WriteLine(name);
        }
        catch (IOException) when (isLenient)
        {
            return null;
        }
        Until(() => answers.TryDequeue(out answer) || isLenient && process.HasExited, $"a look at {name}");
        return answer is null ? null : JsonSerializer.Deserialize<Sighting>(answer);
    }

    private void Sort(string? line, bool isError)
    {
        if (line is null)
            return;

        if (line.StartsWith(Lookout.ANSWER, StringComparison.Ordinal))
            answers.Enqueue(line[Lookout.ANSWER.Length..]);
        else
            (isError ? errors : log).Enqueue(line);
    }

    private void Check(bool isWell, string problem)
    {
        if (!isWell)
            Assert.Fail(string.Join('\n', [problem, .. errors, "The log ends with:", .. log.TakeLast(REPORTED_LINES)]));
    }
}
