using Zelk.Device;
using Zelk.Engine;
using Zelk.Net;

namespace Zelk.Login;

/// <summary>Tells the player that there is no server to play on, and then starts over.</summary>
internal sealed class ServerMaintainAction : StateAction
{
    public override void Active() => NetDialogs.Show(
        NativeMgr.Instance.GetText(App.IsOnline ? "server_maintain" : "net_connect_fail"),
        () => Enter(LoginState.VersionCheck));
}
