using Zelk.Engine.Skeletons;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>A skeleton that ignores the game's time scale.</summary>
public sealed class SkeletalAnimationUnscaled : Skeleton
{
    protected override float FrameSeconds => Clock.UnscaledDelta;
}
