using System;
using System.Collections;
using Zelk.Accounts;
using Zelk.Assets;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.SDK;

/// <summary>Owns the one active SDK. The platform calls back by sending method names to this object.</summary>
public sealed class SDKMgr : Component
{
    internal const string OBJECT_NAME = "SDKMgr";

    private static readonly CurrentComponent<SDKMgr> instance = new();

    private ISDK? sdk;

    public static SDKMgr Instance =>
        instance.Value ??= new SceneObject(OBJECT_NAME) { SurvivesSceneLoads = true }.Add<SDKMgr>();

    /// <summary>The code of the distribution channel; empty without one.</summary>
    public string Channel { get; private set; } = "";

    /// <summary>A routine that chooses the SDK and waits until it is ready.</summary>
    public IEnumerator Startup()
    {
        if (GameSettings.Instance.isThirdSDK)
            sdk = SceneObject.Add<ChannelSDK>();
        sdk ??= new DefaultSDK();
        yield return sdk.Init();
    }

    public void Login() => sdk?.Login();

    public void RealID() => sdk?.RealID();

    public void Logout() => sdk?.Logout();

    public void EnterGame() => sdk?.EnterGame();

    public void AgreePrivacy() => sdk?.AgreePrivacy();

    public void DeleteAccount() => sdk?.DeleteAccount();

    public void UploadRoleInfo(JsonValue data) => sdk?.UploadRoleInfo(data);

    public void Exit(int state) => sdk?.Exit(state);

    public void JoinGroup(string data)
    {
        try
        {
            sdk?.JoinGroup(data);
        }
        catch (Exception)
        {
            // The data comes from a server, and a page that does not open is no reason to stop a script.
        }
    }

    public void InitFinished(string channel) => Channel = channel;

    /// <param name="data">The login result, as JSON text.</param>
    public void LoginSucceed(string data)
    {
        var result = JsonUtility.ToObject(data);
        sdk?.LoginSucceed(result);
    }

    public void LogoutSucceed() => AccountMgr.Instance.LogoutSucceed();

    /// <summary>Puts in place an SDK that <see cref="Startup"/> would never choose.</summary>
    internal void Use(ISDK other) => sdk = other;
}
