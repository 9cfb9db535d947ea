namespace Zelk.Shell;

/// <summary>Chooses the installed version of the assets and goes on to the login.</summary>
public sealed class StartScene : IScene<StartScene>
{
    public override void Enter()
    {
        base.Enter();
        SceneMgr.Instance.LoadScene<LoginScene>(isAsync: true);
    }
}
