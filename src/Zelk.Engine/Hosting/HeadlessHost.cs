using System;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Threading;
using Zelk.Engine.Timing;

namespace Zelk.Engine;

/// <summary>A host without a window, whose clock moves only when it is stepped.</summary>
public sealed class HeadlessHost : Host
{
    public const float FRAME_SECONDS = 1f / 60;

    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> entries = new();
    private readonly bool ownsFolder;

    /// <summary>Without a writable folder in the options it uses a temporary one, and deletes it in the end.</summary>
    public HeadlessHost(HostOptions? options = null) : base(Complete(options ?? new HostOptions()))
    {
        ownsFolder = string.IsNullOrEmpty(options?.WritableFolder);
        Log.Written += entries.Enqueue;
    }

    /// <summary>Everything logged since the host started or <see cref="ClearLog"/> was called.</summary>
    public LogEntry[] Entries => [.. entries];

    /// <summary>The errors and exceptions among <see cref="Entries"/>.</summary>
    public LogEntry[] Errors => [.. entries.Where(entry => entry.IsFailure)];

    public void ClearLog() => entries.Clear();

    /// <summary>Lets time pass without a frame, as it does while the app is paused.</summary>
    public void Skip(double seconds) => ((ManualTime)Options.Time).Advance(seconds);

    public void Step(int frames = 1, double secondsEach = FRAME_SECONDS)
    {
        for (int i = 0; i < frames; i++)
        {
            Skip(secondsEach);
            RunFrame();
        }
    }

    public void StepFor(double seconds) => Step((int)Math.Ceiling(seconds / FRAME_SECONDS));

    /// <summary>Steps until the condition holds, leaving room between frames for other threads to work.</summary>
    public void StepUntil(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        long start = Stopwatch.GetTimestamp();
        for (var pause = new SpinWait(); !condition(); pause.SpinOnce())
        {
            if (Stopwatch.GetElapsedTime(start) > patience)
                throw new TimeoutException($"Still waiting for {description}\n{string.Join('\n', Errors.Take(3))}");
            Step();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (ownsFolder && Directory.Exists(Options.WritableFolder))
            Directory.Delete(Options.WritableFolder, recursive: true);
    }

    private static HostOptions Complete(HostOptions options) => options with
    {
        Time = options.Time as ManualTime ?? new ManualTime(DateTimeOffset.UtcNow),
        WritableFolder = options.WritableFolder is ""
            ? Directory.CreateTempSubdirectory("zelk-").FullName
            : options.WritableFolder,
    };
}
