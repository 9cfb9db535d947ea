using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A camp as it was when a fight was decided; monsters have neither cards nor plays.</summary>
public sealed class DuelCampResult(Game game, DuelAgent agent)
{
    public List<ResultFigure> figures { get; } = agent.GetResult();
    public List<int>? cards { get; } = game.GetCards(agent.camp);
    public IReadOnlyDictionary<long, int>? cardActions { get; } = game.GetCardActions(agent.camp);
}
