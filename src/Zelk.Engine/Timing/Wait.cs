using System;

namespace Zelk.Engine.Timing;

/// <summary>Something that a routine yields to wait for it. Derive from it for a wait of your own.</summary>
public abstract class Wait
{
    /// <summary>Goes on after the frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new PointWait(ResumePoint.EndOfFrame);

    /// <summary>Goes on after the next fixed step.</summary>
    public static Wait FixedStep { get; } = new PointWait(ResumePoint.FixedStep);

    /// <summary>Asked once a frame, from the frame after the yield on.</summary>
    public abstract bool IsOver { get; }

    /// <summary>True for the waits on a time or a place in the frame, which only a routine can carry out.</summary>
    public bool IsTimed => this is TimeWait or PointWait;

    internal virtual ResumePoint Point => ResumePoint.Frame;

    /// <summary>Seconds of game time, counted from the yield.</summary>
    public static Wait Seconds(float seconds) => new TimeWait(seconds, static () => Host.Current.Time.Scaled);

    public static Wait RealSeconds(float seconds) => new TimeWait(seconds, static () => Host.Current.Time.Unscaled);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    /// <summary>Called each time that the wait is yielded.</summary>
    internal virtual void Begin()
    {
    }

    private sealed class PointWait(ResumePoint point) : Wait
    {
        public override bool IsOver => true;

        internal override ResumePoint Point => point;
    }

    private sealed class TimeWait(float seconds, Func<double> now) : Wait
    {
        private double end;

        public override bool IsOver => now() >= end;

        internal override void Begin() => end = now() + seconds;
    }

    private sealed class ConditionWait(Func<bool> condition) : Wait
    {
        public override bool IsOver => condition();
    }
}
