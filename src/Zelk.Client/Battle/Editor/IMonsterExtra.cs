using System.Collections.Generic;

namespace Battle.Editor;

/// <summary>The skills that a monster has at one level.</summary>
public interface IMonsterExtra
{
    int monsterId { get; }
    int level { get; }
    List<int> skillIds { get; }
}
