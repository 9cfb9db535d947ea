using System.Collections.Generic;

namespace Battle;

/// <summary>An ability that a hero brings on top of its skills.</summary>
public interface IExtraEffect
{
    ExtraEffectType type { get; }
    IReadOnlyList<int> param { get; }

    /// <summary>The uses after which the effect ends; 0 or less for no limit.</summary>
    int count { get; }
}
