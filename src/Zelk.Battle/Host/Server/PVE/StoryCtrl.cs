namespace Battle.Server;

/// <summary>A story stage; the battle parameter is its id.</summary>
public sealed class StoryCtrl : PVECtrl
{
    protected override void OnInit() => InitStage(
        tables.GetStoryConfig(info.battleParam)
        ?? throw BattleConfigException.Missing($"Story stage {info.battleParam}"));
}
