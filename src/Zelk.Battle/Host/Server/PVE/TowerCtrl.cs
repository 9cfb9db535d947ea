namespace Battle.Server;

/// <summary>A floor of a tower; the battle parameter is the floor, the extra parameter the tower.</summary>
public sealed class TowerCtrl : PVECtrl
{
    protected override void OnInit() => InitStage(
        tables.GetTowerConfig(type: info.extraParam, level: info.battleParam)
        ?? throw BattleConfigException.Missing($"Level {info.battleParam} of tower {info.extraParam}"));
}
