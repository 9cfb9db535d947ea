/*
 * Counts time once the asset has loaded and ends itself when the duration is reached, staying
 * disabled from then until the next Show.
 */
using System;
using Zelk.Engine.Timing;

namespace Battle.View;

/// <summary>Plays a particle effect for its duration.</summary>
internal sealed class ParticleOnceEffect : BaseParticleEffect<IOnceEffect>, IOnceEffect
{
    private Action<IOnceEffect>? onOnceEnd;
    private float timer;

    public void Show(int order, string? animName, Action<IOnceEffect>? onEnd)
    {
        onOnceEnd = onEnd;
        Begin(order, ViewCtrl.NATURAL_SCALE);
        timer = 0;
        Enabled = true;
    }

    public void End(bool invoke)
    {
        // The callback runs before the player is handed back, so it still belongs to its user at
        // that moment.
        if (invoke)
            onOnceEnd?.Invoke(this);
        onOnceEnd = null;
        Enabled = false;
        onEnd(this);
    }

    protected override void OnFrame()
    {
        if (!assetLoaded || isPause)
            return;

        timer += Clock.Delta;
        if (timer >= duration)
            End(invoke: true);
    }
}
