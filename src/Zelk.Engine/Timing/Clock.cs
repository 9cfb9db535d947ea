using System;

namespace Zelk.Engine.Timing;

/// <summary>The time, in seconds since the host started.</summary>
public static class Clock
{
    /// <summary>Game time at the start of this frame; it follows <see cref="Scale"/>.</summary>
    public static float Time => (float)Now.Scaled;

    /// <summary>The game time that this frame covers; inside a fixed step, that step's length.</summary>
    public static float Delta => Now.IsInFixedStep ? Now.FixedStep : Now.Delta;

    public static float UnscaledTime => (float)Now.Unscaled;

    public static float UnscaledDelta => Now.UnscaledDelta;

    /// <summary>The time of this very moment; it moves within a frame and while the app is paused.</summary>
    public static double RealTime => Now.Real;

    /// <summary>The calendar time, from the host's time source.</summary>
    public static DateTimeOffset UtcNow => Host.Current.Options.Time.GetUtcNow();

    /// <summary>How many frames have begun.</summary>
    public static long Frame => Now.Frame;

    public static float Scale
    {
        get => Now.Scale;
        set => Now.Scale = value >= 0 && float.IsFinite(value) ? value : throw OutOfRange(value);
    }

    public static float FixedStep
    {
        get => Now.FixedStep;
        set => Now.FixedStep = value > 0 ? value : throw OutOfRange(value);
    }

    private static FrameTime Now => Host.Current.Time;

    private static ArgumentOutOfRangeException OutOfRange(float value) => new(nameof(value), value, null);
}
