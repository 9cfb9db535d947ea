/*
 * Connects the game's account requests to an IChannel, which answers through the IChannelListener
 * methods here. Init registers first, then waits frame by frame for consent, unless it is already
 * stored, and for initialization; each wait is ended by a flag that a listener method sets. A
 * login ends in a TokenLogin, whether the channel was just asked for the user or a switch had
 * stored one beforehand. An exit goes through the channel too, with its own dialog or the game's
 * if the player is to be asked.
 */
using System;
using System.Collections;
using System.Runtime.CompilerServices;
using LuaUI;
using Zelk.Accounts;
using Zelk.Assets;
using Zelk.Device;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.SDK;

/// <summary>Takes accounts from a distribution channel, and routes consent, roles and the exit through it.</summary>
internal sealed class ChannelSDK : Component, ISDK, IChannelListener
{
    private const string GROUP_JOIN_URL = "/cgi-bin/qm/qr?_wv={0}&k={1}&authKey={2}&noverify=0&group_code={3}";
    private const string PRIVACY_KEY = "channel_sdk_privacy";
    private const int FAILED = 1;

    private static readonly HostLocal<StrongBox<IChannel>> channel = new(() => new(new LocalChannel()));

    /// <summary>
    /// Read once, when the component is constructed: a Channel set after that doesn't reach it.
    /// </summary>
    private readonly IChannel sdk = Channel;

    /// <summary>The user of an account switch, who waits for the next login.</summary>
    private ChannelUser? userInfo;

    private bool isInit;
    private bool isAgreePrivacy;

    /// <summary>A build for a real channel sets this before start-up.</summary>
    public static IChannel Channel { get => channel.Value.Value!; set => channel.Value.Value = value; }

    public IEnumerator Init()
    {
        sdk.Register(this);
        if (Preferences.GetInt(PRIVACY_KEY) <= 0)
        {
            isAgreePrivacy = false;
            sdk.ShowPrivacyDialog();
            while (!isAgreePrivacy)
                yield return null;
        }

        // Cleared before the call, so that an answer given during Initialize isn't overwritten;
        // the loop would then never end.
        isInit = false;
        sdk.Initialize();
        while (!isInit)
            yield return null;
    }

    public void Login()
    {
        if (userInfo is null)
        {
            sdk.LogIn();
            return;
        }

        OnLoggedIn(userInfo);
        userInfo = null;
    }

    public void RealID() => AccountMgr.Instance.RealIDFinish(AccountMgr.CHECKED_BY_CHANNEL);

    public void Logout() => sdk.LogOut();

    public void AgreePrivacy() => OnPrivacyAgreed();

    public void UploadRoleInfo(JsonValue data)
    {
        // A number outside RoleEvent is dropped: 0 to 2 are reported, 3 is not.
        var what = (RoleEvent)JsonUtility.GetInt(data, "state");
        if (Enum.IsDefined(what))
            sdk.Report(what, new ChannelRole(data));
    }

    public void JoinGroup(string data) => GroupPage.Open(GROUP_JOIN_URL, data, "wv", "key", "auth", "uin");

    public void Exit(int state)
    {
        if (state > 0)
            sdk.ExitNow();
        else if (sdk.HasExitDialog)
            sdk.RequestExit();
        else
            AskBeforeExit();
    }

    // Channels have no use for these, and deliver logins through the listener.
    public void DeleteAccount() { }

    public void EnterGame() { }

    public void LoginSucceed(JsonValue data) { }

    public void OnPrivacyAgreed()
    {
        Preferences.SetInt(PRIVACY_KEY, 1);
        isAgreePrivacy = true;
    }

    public void OnPrivacyRefused() => sdk.ExitNow();

    public void OnInitialized()
    {
        // The channel type is handed over before the flag is set, since the flag lets Init finish.
        SDKMgr.Instance.InitFinished(sdk.ParentChannelType);
        isInit = true;
    }

    /// <summary>Start-up would wait for ever, and there are no windows yet in which to say so.</summary>
    public void OnInitializeFailed(string error)
    {
        KQDebug.LogError(error);
        Host.Current.Quit(FAILED);
    }

    /// <summary>
    /// A retry asks the channel for a new login instead of sending this token again.
    /// </summary>
    public void OnLoggedIn(ChannelUser user) =>
        new TokenLogin(user.Id, user.Token, state: 0, retry: sdk.LogIn, giveUp: sdk.ExitNow).Send();

    public void OnLoginFailed(string error)
    {
        KQDebug.LogWarning(error);
        sdk.LogIn();
    }

    /// <summary>
    /// The user is stored before the logout, so that the next Login takes it and doesn't ask the
    /// channel.
    /// </summary>
    public void OnUserSwitched(ChannelUser user)
    {
        userInfo = user;
        AccountMgr.Instance.LogoutSucceed();
    }

    public void OnLoggedOut() => SDKMgr.Instance.LogoutSucceed();

    public void OnExitAllowed() => sdk.ExitNow();

    /// <summary>
    /// The action given to the window only requests the exit; the game ends when the channel
    /// answers with OnExitAllowed.
    /// </summary>
    private void AskBeforeExit() => LuaUIMgr.Instance.OpenWindow(
        "Base/ConfirmWnd", [NativeMgr.Instance.GetText("exit_game_tip"), (Action)sdk.RequestExit, true]);
}
