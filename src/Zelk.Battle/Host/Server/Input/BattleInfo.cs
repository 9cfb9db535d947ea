using System.Collections.Generic;

namespace Battle.Server;

/// <summary>Everything that one run is given.</summary>
/// <param name="battleParam">Usually the id of the stage.</param>
/// <param name="attacks">The main player.</param>
/// <param name="defends">The other player, or the waves of monsters.</param>
/// <param name="actions">The card plays by team fight, counted from 1; without the map no battle starts.</param>
public sealed record BattleInfo(
    int seedId, int battleParam, int extraParam, Json attacks, Json defends,
    IReadOnlyDictionary<int, BattleAction>? actions);
