using System;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tweens;

/// <summary>Animates one value, from what it is at the moment the tween begins.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Lazy<T> start;
    private readonly Action<T, float> show;

    public ValueTween(EngineObject? target, float duration, Func<T> readStart, Action<T, float> show) : base(target)
    {
        start = new Lazy<T>(readStart, isThreadSafe: false);
        this.show = show;
        Duration = MathF.Max(duration, 0);
        Ease = Ease.QuadOut;
    }

    private protected override void Show(float way) => show(start.Value, way);
}
