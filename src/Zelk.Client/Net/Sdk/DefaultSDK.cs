/*
 * Keeps the player's login ids in a file and serves logins from it. Login loads the record and
 * uses a remembered id, or opens a window whose callback is the three-argument LoginSucceed. That
 * overload saves the id and passes the login to SDKMgr as JSON text, while the JsonValue overload
 * unpacks login data for AccountMgr. Init has to run before Login, because it sets the callback.
 */
using System.Collections;
using LuaUI;
using Zelk.Accounts;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Foundation;
using static Zelk.Accounts.AccountMgr;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.SDK;

/// <summary>The game's own accounts: asked for in a window once, then remembered in the account file.</summary>
public sealed class DefaultSDK : ISDK
{
    public const string ZELK_ACCOUNT_ENTITY_FILE = "ZelkAccount";

    private const string GROUP_JOIN_URL = "/cgi-bin/qm/qr?k={0}&jump_from=webapi&authKey={1}";

    private ZelkAccountEntity? zelkAccountEntity;

    /// <summary>The type of the current login, which decides the id that a save replaces.</summary>
    private int accountType;

    private OnLogin? onLogin;

    public delegate void OnLogin(string loginId, int accountType, int state);

    /// <summary>
    /// Created on first use, so that a save also works when no record could be loaded.
    /// </summary>
    private ZelkAccountEntity Record => zelkAccountEntity ??= new ZelkAccountEntity();

    public IEnumerator Init()
    {
        onLogin = LoginSucceed;
        SDKMgr.Instance.InitFinished("");
        yield return null;
    }

    public void Login()
    {
        var store = ZelkDataManager.Instance;
        zelkAccountEntity = store.LoadExteralData(
            ZELK_ACCOUNT_ENTITY_FILE, ZelkAccountEntity.Parser, ZelkDataManager.DATA_FORMAT);
        // Kept, since a guest account can be had back only by its id.
        if (zelkAccountEntity is null && store.SetAside(ZELK_ACCOUNT_ENTITY_FILE, ZelkDataManager.DATA_FORMAT))
            ZelkDebug.LogWarning("[DefaultSDK] The remembered account cannot be read: the player is asked to log in.");
        // The default account wins when both ids are remembered. Nothing is saved here, as the id
        // and state were just read from the file.
        if (Record.DefaultLoginId != "")
            LoginSucceed(Record.DefaultLoginId, ACCOUNT_TYPE_DEFAULT, Record.State, isSave: false);
        else if (Record.QuickLoginId != "")
            LoginSucceed(Record.QuickLoginId, ACCOUNT_TYPE_QUICK, Record.State, isSave: false);
        else
            LuaUIMgr.Instance.OpenWindow("Login/ZelkLoginWnd", [onLogin]);
    }

    public void LoginSucceed(string loginId, int accountType, int state) =>
        LoginSucceed(loginId, accountType, state, isSave: true);

    public void LoginSucceed(string loginId, int accountType, int state, bool isSave)
    {
        // Set first, because SaveZelkAccount picks the id to replace by this field.
        this.accountType = accountType;
        if (isSave)
            SaveZelkAccount(loginId, state);

        var result = JsonValue.Object().Add("loginId", loginId).Add("accountType", accountType).Add("state", state);
        SDKMgr.Instance.LoginSucceed(JsonUtility.ToString(result));
    }

    public void LoginSucceed(JsonValue data) => AccountMgr.Instance.LoginSuccess(
        JsonUtility.GetString(data, "loginId"),
        JsonUtility.GetString(data, "token"),
        JsonUtility.GetInt(data, "accountType"),
        JsonUtility.GetInt(data, "state"));

    public void RealID() => LuaUIMgr.Instance.OpenWindow("Login/RealIDWnd", [(IntDelegate)RealIDFinish]);

    public void RealIDFinish(int state)
    {
        // The state is saved before AccountMgr is told, so a later login from the file starts with
        // it.
        Record.State = state;
        Save();
        AccountMgr.Instance.RealIDFinish(state);
    }

    public void Logout()
    {
        // Empties only the current type's id. After a default login, a remembered quick id
        // survives, and the next Login uses it without opening the window.
        SaveZelkAccount("", 0);
        SDKMgr.Instance.LogoutSucceed();
    }

    /// <summary>Replaces the id of the current account type. The other type's stays.</summary>
    public void SaveZelkAccount(string loginId, int state)
    {
        // Both ids share one State, so a save for either type replaces it. With any other type the
        // record is written unchanged.
        if (accountType == ACCOUNT_TYPE_QUICK)
            (Record.QuickLoginId, Record.State) = (loginId, state);
        else if (accountType == ACCOUNT_TYPE_DEFAULT)
            (Record.DefaultLoginId, Record.State) = (loginId, state);
        Save();
    }

    public void JoinGroup(string data) => GroupPage.Open(GROUP_JOIN_URL, data, "key", "auth");

    public void Exit(int state) => App.Quit();

    // With no channel, there is nobody to tell.
    public void DeleteAccount() { }

    public void EnterGame() { }

    public void AgreePrivacy() { }

    public void UploadRoleInfo(JsonValue data) { }

    private void Save() => ZelkDataManager.Instance.WriteData(
        ZELK_ACCOUNT_ENTITY_FILE, Record, ZelkDataManager.DATA_FORMAT, ZelkDataType.Protobuf);
}
