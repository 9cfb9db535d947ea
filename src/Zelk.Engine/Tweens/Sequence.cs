using System;
using System.Collections.Generic;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tweens;

/// <summary>Tweens on one time line. Each reads its start value when its turn comes.</summary>
public sealed class Sequence(EngineObject? target = null) : Tween(target)
{
    /// <summary>In the order of their starts.</summary>
    private readonly List<Part> parts = [];

    private float shownTime;

    internal override bool HasLostTarget => base.HasLostTarget || parts.Exists(static part => part.Tween.HasLostTarget);

    /// <summary>Plays the tween after everything that is there.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    public Sequence ThenWait(float seconds)
    {
        Duration += MathF.Max(seconds, 0);
        return this;
    }

    /// <summary>Plays the tween so many seconds after the start. Its repeats are set before it is added.</summary>
    public Sequence At(float time, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        if (tween.Parent is not null || tween == this || double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("A sequence takes only a tween that ends and is in no other.", nameof(tween));

        var added = new Part(tween, time, time + (float)tween.TotalDuration);
        parts.Insert(parts.FindLastIndex(part => part.Start <= time) + 1, added);
        tween.Parent = this;
        Duration = MathF.Max(Duration, added.End);
        return this;
    }

    internal override bool Involves(EngineObject subject) =>
        base.Involves(subject) || parts.Exists(part => part.Tween.Involves(subject));

    private protected override void Show(float way)
    {
        var (last, time) = (shownTime, way * Duration);
        shownTime = time;

        // Every part that the move touches is shown, in the direction of travel, so that the nearest has the last word.
        bool isForward = time >= last;
        for (int i = 0; i < parts.Count && !IsOver; i++)
        {
            var (tween, start, end) = parts[isForward ? i : parts.Count - 1 - i];
            if (start <= MathF.Max(last, time) && end >= MathF.Min(last, time) && !tween.HasLostTarget)
                tween.Seek(time >= end ? tween.TotalDuration : time - start);
        }
    }

    private readonly record struct Part(Tween Tween, float Start, float End);
}
