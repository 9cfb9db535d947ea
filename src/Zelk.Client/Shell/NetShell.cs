/*
 * Forwards each request of the protocol to one of the game's managers and holds no state of its
 * own.
 */
using LuaUI;
using Zelk.Assets;
using Zelk.Device;
using Zelk.Net;

namespace Zelk.Shell;

/// <summary>Gives the protocol what it needs of the game.</summary>
internal sealed class NetShell : INetShell
{
    public string DeviceId => GameMgr.Instance.GetDeviceUniqueId();

    public string Language => LanguageMgr.Instance.GetLanguage();

    public string GetBuiltInText(string key) => NativeMgr.Instance.GetText(key);

    public string GetLocalizedText(string key) => LanguageMgr.GetText(key);

    /// <summary>
    /// Because of forceNew, each call loads another window, even while one of that name is open.
    /// </summary>
    public void OpenWindow(string name, params object[] arguments) =>
        LuaUIMgr.Instance.OpenWindow(name, callback: null, LoaderMode.Async, forceNew: true, arguments);

    public void Logout() => GameMgr.Instance.Logout();
}
