/*
 * Extends the duel series with a monster agent as the other side.
 */
using System.Collections.Generic;

namespace Battle.Server;

/// <summary>A series of team fights against waves of monsters.</summary>
public class PVEGame : DuelGame
{
    private readonly DuelMonsterAgent monsterAgent;

    /// <summary>
    /// The agent is made after the base constructor, so otherDuelAgent is still null while that
    /// runs.
    /// </summary>
    public PVEGame(ICoreData coreData, ICoreParam param, IDuelGameView? gameView) : base(coreData, param, gameView) =>
        monsterAgent = new DuelMonsterAgent(OTHER_CAMP, this);

    public override DuelAgent otherDuelAgent => monsterAgent;

    public void InitPVE(float time) => InitDuel(time);

    public void StartGame(int seed, IPlayerData mainData, List<List<IMonsterData>> monsters)
    {
        // The agent takes its waves before the inherited start.
        monsterAgent.Init(monsters);
        StartGame(seed, mainData);
    }
}
