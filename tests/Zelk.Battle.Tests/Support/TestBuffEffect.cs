using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>One effect of a buff.</summary>
internal sealed record TestBuffEffect(BuffEffectType type, params IReadOnlyList<int> param) : IBuffEffect;
