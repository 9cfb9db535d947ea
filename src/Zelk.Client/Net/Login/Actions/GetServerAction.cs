/*
 * Sends one request to the entry server and reads the servers and notices from its reply. At least
 * one server leads to Wait; an empty list, a reply that cannot be read or a refusal leads to
 * ServerMaintain.
 */
using System;
using Zelk.Accounts;
using Zelk.Assets;
using Zelk.Foundation;
using Zelk.Net;
using Zelk.Shell;

namespace Zelk.Login;

/// <summary>Fetches the servers, the account's roles and the notices.</summary>
internal sealed class GetServerAction : StateAction
{
    public override void Active()
    {
        var command = SocketPinponCommand.ToEntryServer(NetProtocol.GET_SERVER, GetServerSuccess, GetServerFail);
        command.AddField("vc", GameSettings.Instance.versionCode);
        command.AddField("lang", LanguageMgr.Instance.GetLanguage());
        command.AddField("lastRequestTime", NoticeMgr.Instance.LastRequestTime);
        command.AddField("loginId", AccountMgr.Instance.loginId);
        command.AddField("channel", GameSettings.Instance.channel);
        SocketPinponManager.Instance.Send(command);
    }

    private static void GetServerSuccess(NetProtobufResponse reply)
    {
        // The count matters only after a successful read, so servers left from an earlier visit
        // cannot hide a reply that failed.
        bool hasServers = TryRead(reply.JsonData) && GameMgr.Instance.serverCount > 0;
        Enter(hasServers ? LoginState.Wait : LoginState.ServerMaintain);
    }

    /// <summary>The server list's refusal is told as it is: only a list without servers means maintenance.</summary>
    private static bool GetServerFail(NetProtobufResponse reply)
    {
        // Without a second argument, ServerMaintainAction takes the reply as a plain refusal and
        // has no maintenance text to fall back on.
        LoginMgr.Instance.UpdateState(LoginState.ServerMaintain, reply);
        return true;
    }

    private static bool TryRead(JsonValue list)
    {
        try
        {
            GameMgr.Instance.InitServers(list);
            NoticeMgr.Instance.OnLoadRecord(list.Get("noticeList"), GameMgr.Instance.currentTime);
            return true;
        }
        catch (Exception exception)
        {
            KQDebug.LogException(exception);
            return false;
        }
    }
}
