/*
 * Keeps two running totals since construction: unscaled time, which catches up with the source at
 * each BeginFrame, and scaled game time. TryBeginFixedStep then lets fixed time follow the scaled
 * total, one step per call until it returns false.
 */
using System;

namespace Zelk.Engine.Timing;

/// <summary>The host's account of time; <see cref="Clock"/> is its public face.</summary>
internal sealed class FrameTime(TimeProvider source)
{
    /// <summary>Game time skips a stall rather than leaping over it.</summary>
    private const double LONGEST_FRAME = 1.0 / 3;

    private readonly long start = source.GetTimestamp();
    private double fixedTime;

    public float Scale { get; set; } = 1;
    public float FixedStep { get; set; } = 0.02f;
    public long Frame { get; private set; }
    public double Scaled { get; private set; }
    public double Unscaled { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public bool IsInFixedStep { get; private set; }

    public double Real => source.GetElapsedTime(start).TotalSeconds;

    public void BeginFrame()
    {
        double elapsed = Real - Unscaled;
        // The cap applies before the scale: after a stall of 2 seconds at scale 1, Scaled gains a
        // third of a second and Unscaled the full 2.
        double scaled = Math.Min(elapsed, LONGEST_FRAME) * Scale;

        Frame++;
        Unscaled += elapsed;
        UnscaledDelta = (float)elapsed;
        Scaled += scaled;
        Delta = (float)scaled;
    }

    /// <summary>
    /// With Scaled at 0.05 and steps of 0.02, two calls return true and the third false. That last
    /// call also clears IsInFixedStep, which returns Clock.Delta to the frame's length.
    /// </summary>
    public bool TryBeginFixedStep()
    {
        IsInFixedStep = fixedTime + FixedStep <= Scaled;
        if (IsInFixedStep)
            fixedTime += FixedStep;
        return IsInFixedStep;
    }
}
