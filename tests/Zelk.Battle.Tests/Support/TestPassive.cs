/*
 * Carries a passive's type and integer parameters; its list of strings is always empty.
 */
using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>A passive skill.</summary>
internal sealed record TestPassive(PassiveType type, params IReadOnlyList<int> param) : TestRecord, ILPassiveConfig
{
    public IReadOnlyList<string> stringParam => [];
}
