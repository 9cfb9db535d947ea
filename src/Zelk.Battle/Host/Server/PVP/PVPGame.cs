/*
 * Extends the duel series with a second player's agent, which has its own card control.
 */
namespace Battle.Server;

/// <summary>A series of team fights between two players.</summary>
public class PVPGame : DuelGame
{
    /// <summary>
    /// The agent is assigned after the base constructor, so otherDuelAgent is null during it.
    /// </summary>
    public PVPGame(ICoreData coreData, ICoreParam param, IPVPGameView? gameView) : base(coreData, param, gameView) =>
        otherDuelRoleAgent = new DuelRoleAgent(OTHER_CAMP, this, AddCardCtrl(OTHER_CAMP, gameView?.otherPlayerCards));

    public DuelRoleAgent otherDuelRoleAgent { get; }
    public override DuelAgent otherDuelAgent => otherDuelRoleAgent;

    public void InitPVP(float time) => InitDuel(time);

    public void StartGame(int seed, IPlayerData mainData, IPlayerData otherData)
    {
        // The opponent is loaded before the inherited start.
        otherDuelRoleAgent.Init(otherData);
        StartGame(seed, mainData);
    }
}
