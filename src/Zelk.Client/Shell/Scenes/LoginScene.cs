using Zelk.Login;

namespace Zelk.Shell;

/// <summary>Where the login flow runs.</summary>
public sealed class LoginScene : IScene<LoginScene>
{
    public override void Enter()
    {
        base.Enter();
        LoginMgr.Instance.Init();
    }
}
