/*
 * Sends GET_CONFIG_INFO, feeds the reply to ConfigFileMgr and goes on to ConfigLoad; a refusal, or
 * a reply that Init throws on, gives the turn back to the player in Wait.
 */
using System;
using Zelk.Assets;
using Zelk.Foundation;
using Zelk.Net;

namespace Zelk.Login;

/// <summary>Asks the chosen server which configuration files are current.</summary>
internal sealed class ConfigSyncAction : StateAction
{
    public override void Active() => SocketPinponManager.Instance.Send(
        new SocketPinponCommand(NetProtocol.GET_CONFIG_INFO, OnCheckConfigSuccess, OnCheckConfigFail));

    private static void OnCheckConfigSuccess(NetProtobufResponse reply)
    {
        LoginMgr.Instance.ShowProgress(StartWindow.LOADING_CONFIG, 0);
        try
        {
            ConfigFileMgr.Instance.Init(reply.JsonData);
        }
        catch (Exception exception)
        {
            KQDebug.LogException(exception);
            Enter(LoginState.Wait);
            return;
        }

        Enter(LoginState.ConfigLoad);
    }

    private static bool OnCheckConfigFail(NetProtobufResponse reply)
    {
        // The false returned next leaves it to the caller to tell the player about the refusal.
        Enter(LoginState.Wait);
        return false;
    }
}
