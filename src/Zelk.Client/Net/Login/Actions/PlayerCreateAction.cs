using LuaUI;
using Zelk.Assets;
using Zelk.Net;

namespace Zelk.Login;

/// <summary>Opens the creation window, whose script sends the request and hands the reply back here.</summary>
public sealed class PlayerCreateAction : StateAction
{
    public override void Active() => LuaUIMgr.Instance.OpenWindow("Login/PlayerCreateWnd");

    public void CreateSuccess(NetProtobufResponse reply)
    {
        LoginMgr.Instance.LoginGpId = JsonUtility.GetString(reply.JsonData, "gpId");
        Enter(LoginState.PlayerLogin);
    }

    /// <returns>True, as a failure callback does that has told the player.</returns>
    public bool CreateFail(NetProtobufResponse reply)
    {
        NetDialogs.Show(NetDialogs.LocalizedStatusText(reply), () =>
        {
            SocketIOManager.Instance.Close();
            Enter(LoginState.Wait);
        });
        return true;
    }
}
