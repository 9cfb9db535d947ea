/*
 * Ends the login flow first, then tells the game and after it the scripts of the entry.
 */
using Zelk.Assets;
using Zelk.Login;

namespace Zelk.Shell;

/// <summary>The game proper, which the scripts run.</summary>
public sealed class MainScene : IScene<MainScene>
{
    public override void Enter()
    {
        base.Enter();
        LoginMgr.Instance.Clear();
        GameMgr.Instance.OnLogin();
        LuaModule.Instance.OnEnterMainScene();
        // Reached only if no step above has thrown.
        DiskWork.Try(ReleaseTrial.Keep);
    }
}
