using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A stage of monsters.</summary>
public interface IPVEConfig
{
    /// <summary>One wave for each team fight.</summary>
    IReadOnlyList<IBattleMonsterWave> monsterInfo { get; }

    /// <summary>The seconds of each team fight.</summary>
    float battleTime { get; }
}
