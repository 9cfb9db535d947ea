using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tweens;

/// <summary>
/// An animation in game time. It plays from the moment it is made, unless a <see cref="Sequence"/> takes it over, and
/// ends without a word when its target is destroyed.
/// </summary>
public abstract class Tween
{
    public const int ENDLESS = -1;

    private int passes = 1;
    private RepeatStyle style;
    private Action? completed;
    private bool hasBegun;
    private double elapsed;

    private protected Tween(EngineObject? target)
    {
        Target = target;
        TweenRunner.Current.Add(this);
    }

    public EngineObject? Target { get; }

    /// <summary>The seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    public bool IsPaused { get; set; }

    /// <summary>True once it has completed or been stopped.</summary>
    public bool IsOver { get; private set; }

    internal Sequence? Parent { get; set; }

    /// <summary>Whether the runner holds it, as it does for a while after the end.</summary>
    internal bool IsListed { get; set; }

    internal double TotalDuration => passes == ENDLESS ? double.PositiveInfinity : (double)Duration * passes;
    internal virtual bool HasLostTarget => Target is { IsDestroyed: true };

    private protected Ease Ease { get; set; }

    /// <summary>Animates a number from the value that it has when the tween begins.</summary>
    public static Tween To(EngineObject? target, Func<float> get, Action<float> set, float end, float duration) =>
        Over(target, duration, get, (start, way) => set(start * (1 - way) + end * way));

    public static Tween To(EngineObject? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Over(target, duration, get, (start, way) => set(start * (1 - way) + end * way));

    /// <summary>Animates anything: reads a start value when it begins, then shows shares of the way.</summary>
    public static Tween Over<T>(EngineObject? target, float duration, Func<T> readStart, Action<T, float> show) =>
        new ValueTween<T>(target, duration, readStart, show);

    /// <summary>Stops every tween of the target, and every sequence that holds one.</summary>
    public static void StopAll(EngineObject target) => TweenRunner.Current.StopAll(target);

    /// <summary>Replaces the default, which is <see cref="Ease.QuadOut"/>, and linear for a sequence.</summary>
    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <param name="count">How many passes there are in all, or <see cref="ENDLESS"/>.</param>
    public Tween Repeat(int count, RepeatStyle repeatStyle = RepeatStyle.Loop)
    {
        passes = repeatStyle == RepeatStyle.Once ? 1 : count < 0 ? ENDLESS : Math.Max(count, 1);
        style = repeatStyle;
        return this;
    }

    /// <summary>Adds a callback for the end of the last pass.</summary>
    public Tween WhenDone(Action? callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Ends it where it stands, without its callbacks.</summary>
    public void Stop() => IsOver = true;

    /// <summary>Plays it again as if newly made. Not for a sequence or its parts.</summary>
    public void Restart()
    {
        if (this is Sequence || Parent is not null)
            throw new InvalidOperationException("A sequence and its parts cannot be restarted.");

        (hasBegun, elapsed, IsPaused, IsOver) = (false, 0, false, false);
        ForgetStart();
        TweenRunner.Current.Add(this);
    }

    internal virtual bool Involves(EngineObject target) => Target == target;

    internal void Advance(float seconds) => Seek(elapsed + seconds);

    /// <summary>Shows the state at a time since the start, which may lie before the one shown last.</summary>
    internal void Seek(double time)
    {
        if (IsOver)
            return;

        time = Math.Clamp(time, 0, TotalDuration);
        bool wasAtEnd = hasBegun && elapsed == TotalDuration;
        var (lastPass, pass) = (PassAt(elapsed), PassAt(time));
        (hasBegun, elapsed) = (true, time);

        if (pass != lastPass)
            Turn(lastPass, isForward: pass > lastPass);
        ShowPass(pass, Duration > 0 ? (float)(time / Duration - pass) : 1);

        if (time < TotalDuration || wasAtEnd || IsOver)
            return;

        // One inside a sequence plays again when the sequence repeats.
        IsOver = Parent is null;
        completed?.Invoke();
    }

    /// <summary>Shows an eased share of one pass.</summary>
    private protected abstract void Show(float way);

    private protected virtual void ForgetStart() { }

    private long PassAt(double time) => Duration <= 0 ? 0 : time < TotalDuration ? (long)(time / Duration) : passes - 1;

    /// <summary>Plays a pass out, so that a sequence skips none of its parts, and sets the next one up.</summary>
    private void Turn(long pass, bool isForward)
    {
        ShowPass(pass, isForward ? 1 : 0);
        if (style == RepeatStyle.Loop)
            ShowPass(pass, isForward ? 0 : 1);
    }

    private void ShowPass(long pass, float share) =>
        Show(Ease.Apply(style == RepeatStyle.PingPong && long.IsOddInteger(pass) ? 1 - share : share));
}
