using System.Collections.Generic;

namespace Battle.Server;

/// <summary>The skills of a monster from a level on.</summary>
public interface IMonsterExtraConfig
{
    int monsterId { get; }
    int level { get; }

    /// <summary>Each the id of an <see cref="IUnitSkill"/>.</summary>
    IReadOnlyList<int> skillIds { get; }
}
