/*
 * Ends itself when the skeleton reports a completed animation, calling the user's callback first
 * and then handing the player back through onEnd.
 */
using System;

namespace Battle.View;

/// <summary>Plays a skeletal effect until its animation completes.</summary>
internal sealed class SkeletalOnceEffect : BaseSkeletalEffect<IOnceEffect>, IOnceEffect
{
    private Action<IOnceEffect>? onOnceEnd;

    public void Show(int order, string? animName, Action<IOnceEffect>? onEnd)
    {
        onOnceEnd = onEnd;
        Begin(order, animName, isLoop: false, ViewCtrl.NATURAL_SCALE, totalTime: 0);
    }

    public void End(bool invoke)
    {
        if (invoke)
            onOnceEnd?.Invoke(this);
        onOnceEnd = null;
        onEnd(this);
    }

    protected override void OnLoadComplete()
    {
        // Unsubscribing first keeps a single subscription if another load completes, so End runs
        // once for a completion.
        skeletonAnimation.Completed -= OnAnimComplete;
        skeletonAnimation.Completed += OnAnimComplete;
    }

    private void OnAnimComplete(string animation) => End(invoke: true);
}
