/*
 * Runs a duel on a PVPGame with automatic play; the base OnInit builds the opponent first, then
 * InitPVP sets the time.
 */
namespace Battle.Server;

/// <summary>The arena, where the attacker must win every fight.</summary>
public sealed class ArenaCtrl : PVPCtrl
{
    protected override bool isPVP => true;

    protected override bool IsAuto() => true;
    protected override bool IsAutoFixed() => true;
    protected override ServerGame OnCreateGame(ICoreData data, ICoreParam param) => new PVPGame(data, param, null);

    protected override void OnInit()
    {
        base.OnInit();
        pvpGame.InitPVP(battleTime);
    }
}
