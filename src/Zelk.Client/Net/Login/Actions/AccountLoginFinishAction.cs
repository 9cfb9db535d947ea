/*
 * Sends a signed-in account to the identity check if isRealID is set and otherwise straight to
 * GetServer; without a sign-in it returns to AccountLogin.
 */
using Zelk.Accounts;
using Zelk.Foundation;

namespace Zelk.Login;

/// <summary>Lets only a signed-in account go on.</summary>
internal sealed class AccountLoginFinishAction : StateAction
{
    public override void Active()
    {
        if (!AccountMgr.Instance.IsLogin())
            Enter(LoginState.AccountLogin);
        else
            Enter(GameSettings.Instance.isRealID ? LoginState.RealID : LoginState.GetServer);
    }
}
