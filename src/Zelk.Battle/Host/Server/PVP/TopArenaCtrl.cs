/*
 * Sets up the same automatic duel of two players on a TopArenaGame, which topArenaGame casts back
 * to; the base OnInit builds the opponent before the time is set.
 */
namespace Battle.Server;

/// <summary>The top arena, where the majority of the fights decides.</summary>
public sealed class TopArenaCtrl : PVPCtrl
{
    protected override bool isPVP => true;

    private TopArenaGame topArenaGame => (TopArenaGame)game;

    protected override bool IsAuto() => true;
    protected override bool IsAutoFixed() => true;
    protected override ServerGame OnCreateGame(ICoreData data, ICoreParam param) => new TopArenaGame(data, param, null);

    protected override void OnInit()
    {
        base.OnInit();
        topArenaGame.InitTopArena(battleTime);
    }
}
