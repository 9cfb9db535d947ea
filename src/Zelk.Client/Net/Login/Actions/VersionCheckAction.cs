namespace Zelk.Login;

/// <summary>Brings the assets up to date before anything is shown.</summary>
internal sealed class VersionCheckAction : StateAction
{
    public override void Active() => LoginMgr.Instance.CheckVersion(() => Enter(LoginState.VersionCheckFinish));
}
