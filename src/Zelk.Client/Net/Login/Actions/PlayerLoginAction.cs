using System;
using Zelk.Engine.Scenes;
using Zelk.Net;
using Zelk.Shell;

namespace Zelk.Login;

/// <summary>Opens the long connection and logs the role in. Later it keeps the clock in step with the server.</summary>
internal sealed class PlayerLoginAction : StateAction
{
    private static SocketIOManager Connection => SocketIOManager.Instance;

    public override void Active()
    {
        var server = GameMgr.Instance.currentServer ?? throw new InvalidOperationException("No server is chosen.");
        Connection.Connect(server.host, server.port, OnConnected);
        Connection.GpId = LoginMgr.Instance.LoginGpId;
        Connection.Send(new SocketIOCommand(NetProtocol.GET_GAME_PROFILE, LoginSuccess, LoginFail));
    }

    public void OnApplicationPauseBack() => OnConnected();

    private static void OnConnected()
    {
        // Every reply carries the time, so this one needs no callback.
        if (Scene.Name == MainScene.SceneName)
            Connection.Send(new SocketIOCommand(NetProtocol.SYNC_TIME));
    }

    private static void LoginSuccess(NetProtobufResponse reply) => Enter(LoginState.PlayerLoginFinish);

    /// <returns>False, so that the player is told why the login was refused.</returns>
    private static bool LoginFail(NetProtobufResponse reply)
    {
        Connection.Close();
        Enter(LoginState.Wait);
        return false;
    }
}
