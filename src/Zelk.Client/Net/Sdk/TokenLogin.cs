using System;
using LuaUI;
using Zelk.Accounts;
using Zelk.Assets;
using Zelk.Device;
using Zelk.Net;

namespace Zelk.SDK;

/// <summary>Trades a user and a token from outside for an account of the game.</summary>
/// <param name="state">The identity state that the account gets.</param>
internal sealed class TokenLogin(string user, string token, int state, Action retry, Action giveUp)
{
    public void Send() => AccountMgr.Instance.OnLogin(user, AccountMgr.ACCOUNT_TYPE_THIRD, token, OnSuccess, OnFail);

    private void OnSuccess(NetProtobufResponse reply) => AccountMgr.Instance.LoginSuccess(
        JsonUtility.GetString(reply.JsonData, "uid"), token, AccountMgr.ACCOUNT_TYPE_THIRD, state);

    private bool OnFail(NetProtobufResponse reply)
    {
        var texts = NativeMgr.Instance;
        string message = $"{texts.GetText("account_login_fail")}\n{NetDialogs.BuiltInStatusText(reply)}";
        LuaUIMgr.Instance.OpenWindow("Base/ConfirmWnd", [message, retry, true, giveUp, texts.GetText("retry")]);
        return true;
    }
}
