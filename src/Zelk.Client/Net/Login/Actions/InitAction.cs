/*
 * Resets the clock, music, start window and server address, deletes the update package stored for
 * App.VERSION if there is one, and enters VersionCheck.
 */
using System;
using System.IO;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Timing;
using Zelk.Foundation;
using Zelk.Net;

namespace Zelk.Login;

/// <summary>Undoes whatever an earlier visit to the game left behind.</summary>
internal sealed class InitAction : StateAction
{
    public override void Active()
    {
        Clock.Scale = 1;
        AudioMgr.Instance.StopBGM();
        LoginMgr.Instance.CloseStartWnd();
        // ServerLoginAction points the manager at the chosen server; this turns it back to the
        // configured address.
        SocketPinponManager.Instance.SetAddress(GameSettings.Instance.Host, GameSettings.Instance.Port);
        DeleteInstalledPackage();
        Enter(LoginState.VersionCheck);
    }

    private static void DeleteInstalledPackage()
    {
        try
        {
            string path = ZelkDataManager.GetUpdateApkPath(App.VERSION);
            if (!File.Exists(path))
                return;

            ZelkDebug.Log($"[Update APK] Delete: {path}");
            FolderWay.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Only logged, so that a package that cannot be deleted does not keep the player from
            // the version check.
            ZelkDebug.LogException(exception);
        }
    }
}
