using System.Collections.Generic;

namespace Battle.Server;

/// <summary>The monster slots of one wave.</summary>
public interface IBattleMonsterWave
{
    IReadOnlyList<IBattleMonsterInfo> data { get; }
}
