using Zelk.Accounts;

namespace Zelk.Login;

/// <summary>Asks the SDK for an account, unless one is signed in.</summary>
internal sealed class AccountLoginAction : StateAction
{
    public override void Active()
    {
        if (AccountMgr.Instance.IsLogin())
            Enter(LoginState.AccountLoginFinish);
        else
            AccountMgr.Instance.Login();
    }
}
