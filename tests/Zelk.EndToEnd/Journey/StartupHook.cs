using System.Threading;
using Zelk.EndToEnd;

/// <summary>The runtime calls this, by its name and outside any namespace, before the game's own entry point.</summary>
internal static class StartupHook
{
    public static void Initialize() => new Thread(Lookout.Serve) { IsBackground = true }.Start();
}
