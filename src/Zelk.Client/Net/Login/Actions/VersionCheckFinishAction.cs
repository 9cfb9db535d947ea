namespace Zelk.Login;

/// <summary>Leads from the version check to the account.</summary>
internal sealed class VersionCheckFinishAction : StateAction
{
    public override void Active() => Enter(LoginState.AccountLogin);
}
