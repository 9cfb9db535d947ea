/*
 * Feeds recorded card plays into a running DuelGame and turns its stored results into JSON. During
 * a replay, each recorded frame is looked up under the current team index, and a match is played
 * through the camp's agent or hook. The game's results are then read for two outputs, the action
 * record and the statistics, so both cover decided fights only. Subclasses supply the second
 * player, the other camp's figure details and the handling of its cards.
 */
namespace Battle.Server;

/// <summary>The modes that are a series of team fights: replays their card plays and writes their records.</summary>
public abstract class DuelCtrl : ServerCtrl
{
    /// <summary>
    /// Lets one builder serve both camps: the callback adds camp-specific fields to a figure's
    /// entry.
    /// </summary>
    private delegate void FigureCompletion(Json data, int teamIndex, int index);

    /// <summary>
    /// The cast fails unless the subclass creates a DuelGame.
    /// </summary>
    protected new DuelGame game => (DuelGame)base.game;
    protected virtual IPlayerInfo? otherPlayer => null;

    /// <summary>Who won each fight, and what every figure did in it.</summary>
    public Json GetStatistics(IPlayerInfo mainPlayer)
    {
        var json = Json.Object().Add("max", game.GetTeamCount()).Add("mainInfo", GetPlayerJson(mainPlayer));
        if (otherPlayer is not null)
            json.Add("otherInfo", GetPlayerJson(otherPlayer));

        var results = Json.Array();
        foreach (var (index, result) in game.GetResults())
            results.Add(GetResultJson(index, result));
        return json.Add("results", results);
    }

    protected static void SetRoleJson(Json data, PlayerData player, int teamIndex, int index)
    {
        // A position without role info gets none of these fields, so readers must accept their
        // absence.
        if (player.GetRoleInfo(teamIndex, index) is { } role)
            data.Add("level", role.level).Add("star", role.star).Add("practice", role.practice);
    }

    /// <summary>Adds what the mode knows of a figure of the other camp to its statistics.</summary>
    protected abstract void SetOtherCampFigureJson(Json data, int teamIndex, int index);

    protected virtual void OnUseOtherCard(int cardIndex) { }

    protected override IBattleRolePos GetRolePos(int index) =>
        tables.GetRolePos(index) ?? throw BattleConfigException.Missing($"Position {index}");

    protected override void OnRecordProcess(long frame)
    {
        // A fight without an entry simply plays no cards; the map itself must exist by now.
        if (!info.actions!.TryGetValue(game.GetTeamIndex(), out var action))
            return;

        // Frames must match exactly: a play whose frame is never passed in is not made up later.
        // When both camps play on one frame, the main camp goes first.
        if (action.main.TryGetValue(frame, out var mainCard))
            game.mainDuelAgent.UseCard(mainCard);
        if (action.other.TryGetValue(frame, out var otherCard))
            OnUseOtherCard(otherCard);
    }

    protected override void SetActionsJson(Json root)
    {
        foreach (var (index, result) in game.GetResults())
        {
            var entry = Json.Object().Add("index", index).Add("main", GetActionJson(result.mainResult.cardActions));
            // Monsters have no plays, so their entry lacks "other" altogether, whereas the
            // statistics write missing cards as an empty array.
            if (result.otherResult.cardActions is { } otherActions)
                entry.Add("other", GetActionJson(otherActions));
            root.Add(entry);
        }
    }

    private static Json GetPlayerJson(IPlayerInfo player) => Json.Object()
        .Add("name", player.name)
        .Add("icon", player.icon)
        .Add("iconFrame", player.iconFrame)
        .Add("isRole", player.isRole ? 1 : 0);

    private static Json GetCampResultJson(DuelCampResult result, int teamIndex, FigureCompletion completion)
    {
        var figures = Json.Array();
        foreach (var figure in result.figures)
        {
            var data = Json.Object()
                .Add("id", figure.id)
                .Add("index", figure.index)
                .Add("hp", figure.hp)
                .Add("damage", figure.damage)
                .Add("injured", figure.injured)
                .Add("treat", figure.treat);
            completion(data, teamIndex, figure.index);
            figures.Add(data);
        }

        return Json.Object().Add("figures", figures).Add("cards", (result.cards ?? []).ToJson());
    }

    private Json GetResultJson(int index, DuelResult result) => Json.Object()
        .Add("index", index)
        .Add("isMainWin", result.isMainWin ? 1 : 0)
        .Add("main", GetCampResultJson(result.mainResult, index, SetMainCampFigureJson))
        .Add("other", GetCampResultJson(result.otherResult, index, SetOtherCampFigureJson));

    private void SetMainCampFigureJson(Json data, int teamIndex, int index) =>
        SetRoleJson(data, mainPlayerData, teamIndex, index);
}
