namespace Battle.View;

/// <summary>A player that goes on until its user ends it.</summary>
internal interface IEffect : IEffectPlayer
{
    /// <param name="animName">One animation, or "begin,loop,end".</param>
    /// <param name="totalTime">The second at which the third of three animations completes.</param>
    void Show(int order, string? animName, bool isLoop, int scale, float totalTime);

    /// <summary>Hands it back to the pool.</summary>
    void End();
}
