namespace Battle.View;

/// <summary>Plays a particle effect until it is ended.</summary>
internal sealed class ParticleEffect : BaseParticleEffect<IEffect>, IEffect
{
    public void Show(int order, string? animName, bool isLoop, int scale, float totalTime) => Begin(order, scale);
    public void End() => onEnd(this);
}
