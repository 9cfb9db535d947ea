/*
 * Counts game time from enabling, sets the starting alpha once the rig exists, and blends towards
 * the final one after the delay.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>Fades its object's skeleton, each time that it is enabled.</summary>
public sealed class SkeletalFadeAnimation : Component
{
    public float delay = 1;
    public float from;
    public float to = 1;
    public float duration = 1;

    private Skeleton? skeleton;
    private bool isInit;
    private float timer;

    protected override void OnCreated() => skeleton = Get<Skeleton>();

    protected override void OnEnabled() => (isInit, timer) = (false, 0);

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        if (skeleton?.Rig is null)
            return;

        if (!isInit)
            (skeleton.Alpha, isInit) = (from, true);
        // With the default values, 1.5 seconds give (1.5 - 1) / 1, an alpha of 0.5. A duration of
        // zero skips the division and jumps to the end.
        if (timer >= delay)
            skeleton.Alpha = duration > 0 ? Scalar.Lerp(from, to, (timer - delay) / duration) : to;
    }
}
