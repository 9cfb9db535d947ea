using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tweens;

/// <summary>A tweener that takes one value of its object from a start to an end.</summary>
public abstract class ValueTweener<TSelf, TValue> : Tweener
    where TSelf : ValueTweener<TSelf, TValue>, new()
    where TValue : struct
{
    public TValue from;
    public TValue to;

    private protected abstract TValue Value { get; set; }

    /// <summary>Sets the object's tweener up afresh: one linear pass from the present value, no callback.</summary>
    public static TSelf Begin(SceneObject target, float duration, TValue to)
    {
        var tweener = target.GetOrAdd<TSelf>();
        (tweener.from, tweener.to, tweener.duration) = (tweener.Value, to, duration);
        (tweener.delay, tweener.ease, tweener.repeat, tweener.onFinished) = (0, Ease.Linear, RepeatStyle.Once, null);
        tweener.Rewind();
        tweener.Play();
        return tweener;
    }

    private protected abstract TValue Blend(float way);

    private protected sealed override void Show(float way) => Value = Blend(way);
}
