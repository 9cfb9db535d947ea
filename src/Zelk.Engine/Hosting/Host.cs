using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine;

/// <summary>Runs frames, and owns all process-wide state: disposing it leaves the process as it found it.</summary>
public class Host : IDisposable
{
    private static Host? current;

    private readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly ConcurrentQueue<Action> posted = new();

    public Host(HostOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("A host is already running.");

        HostStore.Renew();
        Options = options;
        Time = new FrameTime(options.Time);
        current = this;
    }

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    public static bool IsRunning => current is not null;

    public HostOptions Options { get; }

    /// <summary>Where the window, or a test, puts what the user does.</summary>
    public InputQueue Input { get; } = new();

    public bool IsPaused { get; private set; }

    /// <summary>The process's exit code, once somebody has asked to quit.</summary>
    public int? ExitCode { get; private set; }

    internal FrameTime Time { get; }

    internal World World { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>Runs the work in that phase of every frame from now on.</summary>
    public void Each(FramePhase phase, Action work) => phases[(int)phase].Add(work);

    /// <summary>Runs the work on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Runs one frame, which lasts as long as the host's time source has moved since the last.</summary>
    public void RunFrame()
    {
        Time.BeginFrame();
        Input.BeginFrame();
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Log.Guard(work);
        Run(FramePhase.Start);

        World.RunFirstFrames();
        while (Time.TryBeginFixedStep())
        {
            World.Run(Hook.FixedStep);
            Run(FramePhase.Physics);
            Routines.Resume(ResumePoint.FixedStep);
        }

        Run(FramePhase.Input);
        World.Run(Hook.Frame);
        Routines.Resume(ResumePoint.Frame);
        Run(FramePhase.Animation);

        // What came to life during this frame is set up before it is first drawn.
        World.RunFirstFrames();
        World.Run(Hook.LateFrame);
        Run(FramePhase.Layout);
        Run(FramePhase.Render);
        Routines.Resume(ResumePoint.EndOfFrame);
        World.DestroyDoomed();
    }

    /// <summary>Tells every component that the app has gone to the background, or come back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        World.Run(paused ? Hook.Paused : Hook.Resumed);
    }

    /// <summary>Asks whoever runs the frames to stop after this one.</summary>
    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    public virtual void Dispose()
    {
        if (current != this)
            return;

        World.Run(Hook.Quit);
        World.DestroyAll();
        HostStore.DisposeValues();
        current = null;
        HostStore.Renew();
    }

    private void Run(FramePhase phase)
    {
        // By index: the work may register more.
        var work = phases[(int)phase];
        for (int i = 0; i < work.Count; i++)
            Log.Guard(work[i]);
    }
}
