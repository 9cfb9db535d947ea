namespace Battle.Server;

/// <summary>A series that ends when one side has won more fights than half the attacker's teams.</summary>
/// <remarks>A tie leads to one more fight, on an empty field, which the attacker loses on time.</remarks>
public sealed class TopArenaGame(ICoreData coreData, ICoreParam param, IPVPGameView? gameView)
    : PVPGame(coreData, param, gameView)
{
    public void InitTopArena(float time) => InitPVP(time);

    protected override bool FinishCheck(bool isMainWin)
    {
        var alike = 0;
        foreach (var result in GetResults().Values)
        {
            if (result.isMainWin == isMainWin)
                alike++;
        }

        return alike > GetTeamCount() * 0.5f;
    }
}
