/*
 * Reads the start through one delegate the first time it is shown, then passes that start and the
 * share of the way to another, which does the blending.
 */
using System;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tweens;

/// <summary>Animates one value, from what it is at the moment the tween begins.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> readStart;
    private readonly Action<T, float> show;
    private bool hasStart;
    private T start = default!;

    public ValueTween(EngineObject? target, float duration, Func<T> readStart, Action<T, float> show) : base(target)
    {
        (this.readStart, this.show) = (readStart, show);
        Duration = MathF.Max(duration, 0);
        Ease = Ease.QuadOut;
    }

    private protected override void Show(float way)
    {
        if (!hasStart)
            (start, hasStart) = (readStart(), true);
        show(start, way);
    }

    /// <summary>
    /// The next Show reads the start again, so it sets out from the value of that moment.
    /// </summary>
    private protected override void ForgetStart() => hasStart = false;
}
