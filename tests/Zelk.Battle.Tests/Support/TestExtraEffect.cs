using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>An extra effect; by default without a use limit.</summary>
internal sealed record TestExtraEffect(ExtraEffectType type, params IReadOnlyList<int> param) : IExtraEffect
{
    public int count { get; init; }
}
