namespace Battle.Server;

/// <summary>A challenge; the battle parameter is its id.</summary>
public sealed class ChallengeCtrl : PVECtrl
{
    protected override void OnInit() => InitStage(
        tables.GetChallengeConfig(info.battleParam)
        ?? throw BattleConfigException.Missing($"Challenge {info.battleParam}"));
}
