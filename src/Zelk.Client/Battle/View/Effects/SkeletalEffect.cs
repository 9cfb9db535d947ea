namespace Battle.View;

/// <summary>Plays a skeletal effect until it is ended.</summary>
internal sealed class SkeletalEffect : BaseSkeletalEffect<IEffect>, IEffect
{
    public void Show(int order, string? animName, bool isLoop, int scale, float totalTime) =>
        Begin(order, animName, isLoop, scale, totalTime);

    public void End() => onEnd(this);
}
