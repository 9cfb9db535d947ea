namespace Battle.Server;

/// <summary>An enemy of the underworld; the battle parameter is its id.</summary>
public sealed class UnderworldCtrl : PVECtrl
{
    protected override void OnInit() => InitStage(
        tables.GetUnderworldEnemyConfig(info.battleParam)
        ?? throw BattleConfigException.Missing($"Underworld enemy {info.battleParam}"));
}
