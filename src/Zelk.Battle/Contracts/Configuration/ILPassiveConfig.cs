/*
 * Pairs a passive's type with the number and text parameters for it.
 */
using System.Collections.Generic;

namespace Battle;

/// <summary>A passive skill.</summary>
public interface ILPassiveConfig
{
    int id { get; }
    PassiveType type { get; }
    IReadOnlyList<int> param { get; }
    IReadOnlyList<string> stringParam { get; }
}
