using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace LuaUI;

/// <summary>Loads one window, hands it to the manager, and keeps its template while the window lives.</summary>
public sealed class UILoader
{
    private readonly List<UIDelegate> completedCallbacks = [];
    private InstanceAssetLoader? templateLoader;
    private object?[]? args;

    internal UILoader(string wndUrl, UIDelegate? callback, bool forceNew, bool addToUI, object?[]? args)
    {
        (this.wndUrl, this.forceNew, this.addToUI, this.args) = (wndUrl, forceNew, addToUI, args);
        AddCompletedCallback(callback);
    }

    public string wndUrl { get; }

    /// <summary>The window is one of its own, whatever others there are of its name.</summary>
    public bool forceNew { get; }

    /// <summary>The window joins the manager's stack.</summary>
    public bool addToUI { get; }

    public bool IsCompleted { get; private set; }
    public LuaWnd? wnd { get; private set; }

    /// <summary>True while the manager closes the window, whose hooks may well ask for that again.</summary>
    internal bool IsClosing { get; set; }

    public void Load(LoaderMode loadMode)
    {
        // The callback comes second: a window that closes as it opens must find the loader that it has to release.
        templateLoader = InstanceAssetLoader.Load(wndUrl, null, loadMode);
        templateLoader.AddCallback((isOk, instance) => Log.Guard(() => OnLoadComplete(isOk, instance)));
    }

    public void AddCompletedCallback(UIDelegate? callback)
    {
        if (callback is not null)
            completedCallbacks.Add(callback);
    }

    public void SetArgs(object?[]? args) => this.args = args;
    public void OnClose() => wnd?.OnClose();
    public void Destroy() => wnd?.SceneObject.DestroyNow();

    public void Hide()
    {
        DropRequest();
        wnd?.Hide();
    }

    public void OnDestroy(int instanceId)
    {
        ReleaseTemplate();
        LuaUIMgr.Instance.Remove(this, instanceId);
    }

    private void OnLoadComplete(bool isOk, object? instance)
    {
        IsCompleted = true;
        if (!isOk || (instance as SceneObject)?.Get<LuaWnd>() is not { } loaded)
        {
            ZelkDebug.LogWarning("Open wnd fail: " + wndUrl);
            ReleaseTrial.OnWindowFailed(wndUrl);
            ReleaseTemplate();
            LuaUIMgr.Instance.Remove(this);
            LuaUIMgr.Instance.HideBlock();
            return;
        }

        wnd = loaded;
        wnd.SceneObject.SetParent(LuaUIMgr.Instance.root, worldPositionStays: false);
        wnd.OnCreate(this);
        if (addToUI)
            LuaUIMgr.Instance.SetOrder(wnd, Announce);
    }

    private void Announce()
    {
        wnd!.OnOpen(args);

        // By index: whoever closes the window meanwhile empties the list.
        for (int i = 0; i < completedCallbacks.Count; i++)
            completedCallbacks[i](wnd);
        DropRequest();
    }

    private void ReleaseTemplate()
    {
        DropRequest();
        templateLoader?.Release();
        templateLoader = null;
    }

    /// <summary>Callbacks and arguments may belong to another window's script, which they would keep alive.</summary>
    private void DropRequest()
    {
        completedCallbacks.Clear();
        args = null;
    }
}
