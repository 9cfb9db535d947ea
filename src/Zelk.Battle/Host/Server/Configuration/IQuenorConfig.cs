using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A player's talent at one level.</summary>
public interface IQuenorConfig
{
    int quenorId { get; }
    int level { get; }
    IReadOnlyList<ISkillEffect> skillEffect { get; }
}
