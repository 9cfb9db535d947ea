using System;

namespace Battle.View;

/// <summary>A player that ends by itself.</summary>
internal interface IOnceEffect : IEffectPlayer
{
    void Show(int order, string? animName, Action<IOnceEffect>? onEnd);

    /// <summary>Hands it back to the pool, after calling the user's callback if so told.</summary>
    void End(bool invoke);
}
