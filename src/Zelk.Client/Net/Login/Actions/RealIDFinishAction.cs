using Zelk.Accounts;

namespace Zelk.Login;

/// <summary>Repeats the identity check until it is passed.</summary>
internal sealed class RealIDFinishAction : StateAction
{
    public override void Active() => Enter(AccountMgr.Instance.State > 0 ? LoginState.GetServer : LoginState.RealID);
}
