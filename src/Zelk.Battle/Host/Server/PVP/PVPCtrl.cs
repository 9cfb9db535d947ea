/*
 * Builds the opponent from the defender's input and feeds both players to a PVPGame. OnInit must
 * run before OnStartBattle, and an override must call it, because the opponent's data is null
 * until then. The derived class creates the game and gives it battleTime.
 */
namespace Battle.Server;

/// <summary>The modes in which the teams of two players meet, and both play cards.</summary>
public abstract class PVPCtrl : DuelCtrl
{
    private PlayerData otherPlayerData = null!;
    private PlayerInfo? otherPlayerInfo;

    /// <summary>The seconds of each team fight.</summary>
    protected float battleTime { get; } = tables.GetValue<float>("pvpBattleTime");

    protected PVPGame pvpGame => (PVPGame)game;
    protected override IPlayerInfo? otherPlayer => otherPlayerInfo;

    protected override void OnInit()
    {
        otherPlayerInfo = new PlayerInfo(info.defends);
        // The opponent plays by itself unless isRecord is set; its cards can then come in through
        // OnUseOtherCard. It stands mirrored, so a slot at x 3 is placed at -3.
        otherPlayerData = new PlayerData(
            info.defends,
            new PlayerArgs(
                ServerGame.OTHER_CAMP, isAuto: !isRecord, autoFixed: true, GetRolePos, isRight: true,
                returnIdlePos: false));
    }

    protected override void OnStartBattle(BattleInfo info) =>
        pvpGame.StartGame(info.seedId, mainPlayerData, otherPlayerData);

    protected override void OnUseOtherCard(int cardIndex) => pvpGame.otherDuelRoleAgent.UseCard(cardIndex);

    protected override void SetOtherCampFigureJson(Json data, int teamIndex, int index) =>
        SetRoleJson(data, otherPlayerData, teamIndex, index);

    /// <summary>The display data in a player's input.</summary>
    public sealed class PlayerInfo(Json data) : IPlayerInfo
    {
        public string name { get; } = data.Get("name").GetString();
        public int icon { get; } = data.Get("icon").GetInt();
        public int iconFrame { get; } = data.Get("iconFrame").GetInt();
        public bool isRole => true;
    }
}
