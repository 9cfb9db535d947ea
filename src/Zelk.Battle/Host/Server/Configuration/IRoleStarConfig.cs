using System.Collections.Generic;

namespace Battle.Server;

/// <summary>What a star rank unlocks.</summary>
public interface IRoleStarConfig
{
    /// <summary>The skill level of each skill position; 0 while it is locked.</summary>
    IReadOnlyList<int> skillInfo { get; }
}
