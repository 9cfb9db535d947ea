using System.Collections;
using Zelk.Assets;

namespace Zelk.SDK;

/// <summary>A source of accounts. It reports the end of each login, check and logout to the account manager.</summary>
public interface ISDK
{
    /// <summary>A routine that ends when the SDK is ready and has called <see cref="SDKMgr.InitFinished"/>.</summary>
    IEnumerator Init();

    void Login();

    /// <summary>Starts the identity check.</summary>
    void RealID();

    void Logout();

    void DeleteAccount();

    void EnterGame();

    void AgreePrivacy();

    void UploadRoleInfo(JsonValue data);

    /// <summary>Opens the page on which to join the players' group.</summary>
    void JoinGroup(string data);

    /// <summary>Takes a login result with "loginId", "token", "accountType" and "state".</summary>
    void LoginSucceed(JsonValue data);

    /// <param name="state">0 asks to leave the app; anything above leaves at once.</param>
    void Exit(int state);
}
