using LuaUI;
using Zelk.Device;
using Zelk.Net;
using Zelk.Shell;

namespace Zelk.Login;

/// <summary>Turns to the chosen server, after a second version check: the player may have lingered.</summary>
internal sealed class ServerLoginAction : StateAction
{
    public override void Active() => LoginMgr.Instance.CheckVersion(ToServer);

    private static void ToServer()
    {
        if (GameMgr.Instance.currentServer is { } server)
        {
            SocketPinponManager.Instance.SetAddress(server.host, server.port);
            Enter(LoginState.ConfigSync);
        }
        else
        {
            LuaUIMgr.Instance.OpenWindow("Base/WeakTipWnd", [NativeMgr.Instance.GetText("server_unselect_tip")]);
            Enter(LoginState.Wait);
        }
    }
}
