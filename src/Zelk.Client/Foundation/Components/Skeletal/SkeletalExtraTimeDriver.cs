using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>Moves a skeleton on by unscaled time, on top of what it does by itself.</summary>
public sealed class SkeletalExtraTimeDriver : Component
{
    private Skeleton? skeleton;
    private float _timeScale;

    public void Init(Skeleton? skeleton, float timeScale) => (this.skeleton, _timeScale) = (skeleton, timeScale);

    public void SetTimeScale(float timeScale) => _timeScale = timeScale;

    protected override void OnFrame()
    {
        if (skeleton.Exists())
            skeleton.Advance(Clock.UnscaledDelta * _timeScale);
    }
}
