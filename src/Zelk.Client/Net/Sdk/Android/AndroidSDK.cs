/*
 * Hands account, group and exit requests to an IActivity by method name, and returns without a
 * result. A login's outcome arrives later in LoginSucceed, which turns the JSON into a TokenLogin
 * and sends it. Init and RealID don't involve the activity and are answered on the spot.
 */
using System.Collections;
using Zelk.Accounts;
using Zelk.Assets;
using Zelk.Device;

namespace Zelk.SDK;

/// <summary>Passes every request on to the app's Android activity, by method name.</summary>
internal sealed class AndroidSDK(IActivity activity) : ISDK
{
    public AndroidSDK() : this(new LocalActivity())
    {
    }

    public IEnumerator Init()
    {
        SDKMgr.Instance.InitFinished("");
        yield return null;
    }

    public void Login() => activity.Call("Login");

    public void RealID() => AccountMgr.Instance.RealIDFinish(AccountMgr.CHECKED_BY_CHANNEL);

    public void Logout() => activity.Call("Logout");

    public void DeleteAccount() => activity.Call("DeleteAccount");

    public void EnterGame() => activity.Call("EnterGame");

    public void AgreePrivacy() => activity.Call("AgreePrivacy");

    public void UploadRoleInfo(JsonValue data) => activity.Call("UploadRoleInfo", JsonUtility.ToString(data));

    public void JoinGroup(string data) => activity.Call("JoinGroup", data);

    public void Exit(int state) => activity.Call("Exit", state);

    /// <summary>
    /// Trying again runs this method with the same data, so the same id and token go out in a new
    /// TokenLogin; giving up leaves the game at once.
    /// </summary>
    public void LoginSucceed(JsonValue data) => new TokenLogin(
        JsonUtility.GetString(data, "loginId"),
        JsonUtility.GetString(data, "token"),
        JsonUtility.GetInt(data, "state"),
        retry: () => LoginSucceed(data),
        giveUp: () => PlatformMgr.Instance.Exit(PlatformMgr.AT_ONCE)).Send();

    public void LogoutSucceed() => SDKMgr.Instance.LogoutSucceed();
}
