using Zelk.Assets;

namespace Zelk.Shell;

/// <summary>Chooses the installed version of the assets and goes on to the login.</summary>
public sealed class StartScene : IScene<StartScene>
{
    public override void Enter()
    {
        base.Enter();
        VersionMgr.Instance.Init();
        SceneMgr.Instance.LoadScene<LoginScene>(isAsync: true);
    }
}
