using LuaUI;
using Zelk.Foundation;
using Zelk.Login;
using Zelk.Shell;
using Zelk.UI;

namespace Zelk.Assets;

/// <summary>Puts freshly installed files into effect without restarting the process.</summary>
internal static class InPlaceReload
{
    public static void Run()
    {
        // No window may outlive the scripts that it runs on, or the packages that it is drawn from.
        // One whose script failed as it opened is open, though the login was never given it.
        bool hadStartWnd = LoginMgr.Instance.HasStartWnd || LuaUIMgr.Instance.IsOpenOrLoading(StartWindow.NAME);
        LoginMgr.Instance.Clear();
        LuaUIMgr.Instance.DestroyAllWindows();

        Release();
        Load();
        if (hadStartWnd)
            LoginMgr.Instance.ShowStartWnd();
    }

    private static void Release()
    {
        HotPatchMgr.Instance.Clear();
        LuaUIMgr.Instance.Clear();
        AudioMgr.Instance.Clear();
        LuaModule.Instance.Clear();
        if (DefaultEmojiProvider.HasInstance)
            DefaultEmojiProvider.instance.Clear();
        AbstractLoader.ClearAllAsset();
    }

    private static void Load()
    {
        // The mappings come first: the patch, and whatever the main script loads, are found through them.
        ResourceModule.Instance.ReloadMappingFile();
        HotPatchMgr.Instance.Init();
        LuaModule.Instance.Init();
        if (DefaultEmojiProvider.HasInstance)
            DefaultEmojiProvider.instance.LoadAtlas();
    }
}
