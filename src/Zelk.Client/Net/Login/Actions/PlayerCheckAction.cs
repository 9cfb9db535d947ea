using Zelk.Foundation;
using Zelk.Shell;

namespace Zelk.Login;

/// <summary>Sends a returning player to their role, and a new one to the story and to creation.</summary>
internal sealed class PlayerCheckAction : StateAction
{
    public override void Active()
    {
        if (GameMgr.Instance.currentServer?.roleInfo is { } role)
        {
            LoginMgr.Instance.LoginGpId = role.GpId;
            Enter(LoginState.PlayerLogin);
        }
        else
            Enter(GameSettings.Instance.isPlayPlot ? LoginState.PlotPlay : LoginState.PlayerCreate);
    }
}
