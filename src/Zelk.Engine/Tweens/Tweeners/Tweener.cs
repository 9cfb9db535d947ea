using System;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Tweens;

/// <summary>
/// An animation that stays on its object, so that templates can hold it and it can be played again. It plays while it
/// is enabled and ignores the time scale, as the interface should.
/// </summary>
public abstract class Tweener : Component
{
    public float duration = 1;

    /// <summary>Seconds before the first pass.</summary>
    public float delay;

    public Ease ease;
    public RepeatStyle repeat;

    /// <summary>Called when a tweener that does not repeat has reached its end and disabled itself.</summary>
    public Action? onFinished;

    private double elapsed;

    /// <summary>Goes on from where it stands.</summary>
    public void Play() => Enabled = true;

    /// <summary>Goes back to the start and shows it, whether it is playing or not.</summary>
    public void Rewind()
    {
        elapsed = 0;
        Show(0);
    }

    protected sealed override void OnFrame()
    {
        elapsed += Clock.UnscaledDelta;
        if (elapsed < delay)
            return;

        double passes = duration > 0 ? (elapsed - delay) / duration : 1;
        bool repeats = repeat != RepeatStyle.Once && duration > 0;
        double share = !repeats ? passes : repeat == RepeatStyle.Loop ? passes % 1 : 1 - Math.Abs(passes % 2 - 1);
        Show(ease.Apply((float)share));
        if (repeats || passes < 1)
            return;

        Enabled = false;
        onFinished?.Invoke();
    }

    /// <summary>Shows an eased share of the way.</summary>
    private protected abstract void Show(float way);
}
