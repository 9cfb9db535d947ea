/*
 * Stands in for an Android activity: it logs the method name, then answers a login or logout by a
 * posted message to the scene object of SDKMgr, and quits on an exit.
 */
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.SDK;

/// <summary>An activity for a desktop, whose one user is this device. It answers a frame later.</summary>
internal sealed class LocalActivity : IActivity
{
    public void Call(string method, params object[] arguments)
    {
        ZelkDebug.Log(this, method);
        switch (method)
        {
            case "Login":
                Answer(nameof(SDKMgr.LoginSucceed), JsonUtility.ToString(NewLogin()));
                break;
            case "Logout":
                Answer(nameof(SDKMgr.LogoutSucceed));
                break;
            case "Exit":
                App.Quit();
                break;
        }
    }

    private static JsonValue NewLogin() =>
        JsonValue.Object().Add("loginId", App.DeviceId).Add("token", UniquenessUtility.GenerateGUID()).Add("state", 0);

    /// <summary>
    /// The object is looked up when the posted call runs, not now, so the answer is dropped if no
    /// such object is found by then.
    /// </summary>
    private static void Answer(string method, params object[] arguments) =>
        Host.Current.Post(() => Scene.Find(SDKMgr.OBJECT_NAME)?.Send(method, arguments));
}
