/*
 * Copies both camps' tallies on construction, so it must be created before the next fight resets
 * the agents.
 */
namespace Battle.Server;

/// <summary>How one team fight ended.</summary>
public sealed class DuelResult(DuelGame game, bool isMainWin)
{
    public bool isMainWin { get; } = isMainWin;
    public DuelCampResult mainResult { get; } = new(game, game.mainDuelAgent);
    public DuelCampResult otherResult { get; } = new(game, game.otherDuelAgent);
}
