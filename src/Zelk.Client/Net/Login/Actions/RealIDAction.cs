using Zelk.Accounts;

namespace Zelk.Login;

/// <summary>Runs the identity check, unless the account has passed it.</summary>
internal sealed class RealIDAction : StateAction
{
    public override void Active()
    {
        if (AccountMgr.Instance.State > 0)
            Enter(LoginState.RealIDFinish);
        else
            AccountMgr.Instance.RealID();
    }
}
