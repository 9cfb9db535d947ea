using System.Collections.Generic;

namespace Battle;

/// <summary>One effect of a buff.</summary>
public interface IBuffEffect
{
    BuffEffectType type { get; }
    IReadOnlyList<int> param { get; }
}
