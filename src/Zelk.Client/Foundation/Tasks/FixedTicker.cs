using System;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>The clock of <see cref="KQCoroutine"/>'s fixed mode, in microseconds, with its tasks.</summary>
internal sealed class FixedTicker
{
    private const int mFixedDeltaTime = 10;
    private const int mTimeScalePrecition = 1000;
    private const int mPrecision = 1000;
    private const float mAllRPrecision = 0.000001f;
    private const float THOUSANDTH = 0.001f;

    // Keeps a scale such as 0.7, whose float lies just below it, from being cut to 0.699.
    private const float SCALE_MARGIN = 0.0001f;

    private float mStartTime;
    private long mFixedTime;
    private bool mFixedModeInternal;

    /// <summary>Where the next tick goes on after one was cut short.</summary>
    private KQCoroutine.Proxy? mLastProxy;

    /// <summary>Below time scale 1 the ticks get shorter, above it they get more.</summary>
    public static int TickLength =>
        (int)((MathF.Min(Clock.Scale, 1) + SCALE_MARGIN) * mTimeScalePrecition) * mFixedDeltaTime;

    public TaskRegistry Tasks { get; } = new();
    public long Now => mFixedTime;
    public bool IsTicking => mFixedModeInternal;
    public float EngineTimeSinceSync => Clock.Time - mStartTime;

    public static float CutToThousandths(float value) => (long)(value * mPrecision) * THOUSANDTH;
    public static long ToClockUnits(float seconds) => (long)(seconds * mPrecision * mTimeScalePrecition);
    public static float ToSeconds(long clockUnits) => clockUnits * mAllRPrecision;

    public void Sync()
    {
        mStartTime = CutToThousandths(Clock.Time);
        mFixedTime = 0;
    }

    /// <summary>Runs every tick that is due. Once a task has changed the tick length, the rest only pass.</summary>
    public void CatchUp()
    {
        long target = ToClockUnits(CutToThousandths(Clock.Time) - mStartTime);
        mFixedModeInternal = true;
        bool mayStep = true;
        for (int tick = TickLength; tick > 0 && mFixedTime + tick <= target; tick = TickLength)
        {
            mFixedTime += tick;
            mayStep = mayStep && (Tasks.IsEmpty || StepTasks(tick));
        }

        mFixedModeInternal = false;
    }

    public void TickOnce()
    {
        if (Tasks.IsEmpty)
            return;

        int tick = TickLength;
        mFixedModeInternal = true;
        mFixedTime += tick;
        StepTasks(tick);
        mFixedModeInternal = false;
    }

    /// <summary>False when a task changed the tick length, which cuts the tick short.</summary>
    private bool StepTasks(int tick)
    {
        var tasks = Tasks.Snapshot();
        int first = Math.Max(0, Array.IndexOf(tasks, mLastProxy));
        mLastProxy = null;
        for (int i = first; i < tasks.Length; i++)
        {
            tasks[i].StepFixed();
            if (TickLength != tick)
            {
                mLastProxy = i + 1 < tasks.Length ? tasks[i + 1] : null;
                return false;
            }
        }

        return true;
    }
}
