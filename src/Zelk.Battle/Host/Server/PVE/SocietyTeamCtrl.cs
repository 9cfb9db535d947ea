namespace Battle.Server;

/// <summary>A story stage of a society; the battle parameter is its id.</summary>
public sealed class SocietyTeamCtrl : PVECtrl
{
    private SocietyGame societyGame => (SocietyGame)game;

    protected override ServerGame OnCreateGame(ICoreData data, ICoreParam param) => new SocietyGame(data, param, null);

    protected override void OnInit()
    {
        var stage = tables.GetSocietyStoryConfig(info.battleParam)
            ?? throw BattleConfigException.Missing($"Society stage {info.battleParam}");
        Init(stage.monsterInfo);
        societyGame.InitSociety(stage.battleTime);
    }
}
