using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.Login;
using Zelk.Net;
using Zelk.SDK;
using Zelk.Shell;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Accounts;

/// <summary>The account that is signed in. The SDK reports here, and the login flow goes on from here.</summary>
public sealed class AccountMgr : Singleton<AccountMgr>
{
    /// <summary>An account with a password.</summary>
    public const int ACCOUNT_TYPE_DEFAULT = 100;

    /// <summary>A guest's account.</summary>
    public const int ACCOUNT_TYPE_QUICK = 101;

    /// <summary>A channel's account, proven by a token.</summary>
    public const int ACCOUNT_TYPE_THIRD = 102;

    /// <summary>The identity state of a player whom the channel has checked.</summary>
    internal const int CHECKED_BY_CHANNEL = 4;

    /// <summary>Empty while nobody is signed in.</summary>
    public string loginId { get; private set; } = "";

    public string token { get; private set; } = "";

    public int AccountType { get; private set; }

    /// <summary>The result of the identity check: anything above 0 has passed.</summary>
    public int State { get; private set; }

    public bool IsLogin() => !string.IsNullOrEmpty(loginId);

    public void Login() => SDKMgr.Instance.Login();

    public void RealID() => SDKMgr.Instance.RealID();

    public void Logout() => SDKMgr.Instance.Logout();

    /// <summary>Asks the entry server for the account's id, which the reply names "uid".</summary>
    /// <param name="context">The password or the channel's token. A guest has neither.</param>
    public void OnLogin(string account, int type, string? context, NetDelegate? onSuccess, NetFailDelegate? onFail)
    {
        var command = SocketPinponCommand.ToEntryServer(NetProtocol.ACCOUNT_LOGIN, onSuccess, onFail);
        command.AddField("account", account);
        command.AddField("accountType", type);
        if (type == ACCOUNT_TYPE_THIRD)
            command.AddField("token", context);
        else if (type == ACCOUNT_TYPE_DEFAULT)
            command.AddField("password", context);
        command.AddField("mac", GameMgr.Instance.GetDeviceUniqueId());
        command.AddField("channel", SDKMgr.Instance.Channel);
        SocketPinponManager.Instance.Send(command);
    }

    public void LoginSuccess(string loginId, string token, int accountType, int state)
    {
        (this.loginId, this.token, State) = (loginId, token, state);
        AccountType = accountType > 0 ? accountType : ACCOUNT_TYPE_THIRD;
        LoginMgr.Instance.UpdateState(LoginState.AccountLoginFinish);
    }

    public void RealIDFinish(int state)
    {
        State = state;
        LoginMgr.Instance.UpdateState(LoginState.RealIDFinish);
    }

    public void LogoutSucceed()
    {
        (loginId, State) = ("", 0);
        if (Scene.Name == LoginScene.SceneName)
            LoginMgr.Instance.UpdateState(LoginState.AccountLogin);
        else
            GameMgr.Instance.Logout();
    }
}
