using Zelk.Engine;
using Zelk.Foundation;
using Zelk.SDK;

namespace Zelk.Device;

/// <summary>Names the platform for the servers, and leaves the app.</summary>
public sealed class PlatformMgr : Singleton<PlatformMgr>
{
    /// <summary>The exit state with which nobody asks the player.</summary>
    internal const int AT_ONCE = 1;

    public int GetPlatformID() => (int)GameSettings.Instance.platform;

    /// <param name="state">0 lets a channel ask the player first; anything above leaves at once.</param>
    public void Exit(int state)
    {
        if (GameSettings.Instance.isThirdSDK)
            SDKMgr.Instance.Exit(state);
        else
            App.Quit();
    }
}
