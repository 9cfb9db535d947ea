using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using Zelk.Shell;
using Zelk.UI;

namespace LuaUI;

/// <summary>Opens, stacks and closes the script windows.</summary>
/// <remarks>Any hook of a window may open and close others, so every walk that calls hooks goes over a copy.</remarks>
public sealed class LuaUIMgr : Singleton<LuaUIMgr>
{
    public const int TOP_ORDER = 32767;
    public const int NET_BLOCK_ORDER = (int)UIFormsLayer.GlobalTip - 1;
    public const int DEPTH_SPACE = 100;
    public const int RES_BAR_SPACE = 97;
    public const string RES_BAR_PATH = "Base/ResourceBar";

    private const int TOP_OR_OPEN = 0;
    private const int LOOK_UP_ONLY = 2;

    private readonly Dictionary<string, UILoader> loaderDic = [];
    private readonly Dictionary<int, LuaWnd> wndDic = [];
    private readonly Dictionary<int, Dictionary<int, LuaWnd>> underHideWndDict = [];
    private readonly BlockPanel block = new("Base/BlockWnd", TOP_ORDER);
    private readonly BlockPanel netBlock = new("Base/NetBlockWnd", NET_BLOCK_ORDER);

    private Camera? camera;
    private EventCamera? flatEvents;
    private ClearMode cameraClearFlag;
    private ScreenBlurEffect? blurEffect;
    private UILoader? resBarLoader;
    private int resId;

    public Transform? root { get; private set; }
    public Camera? Camera => camera;

    /// <summary>May veto <see cref="CloseAllWindowByLayer"/>.</summary>
    public CloseAllValidator? closeAllWindowValidator { get; set; }

    /// <summary>Shown or hidden under another; closed ones that are cached do not count.</summary>
    internal IEnumerable<LuaWnd> OpenWindows => wndDic.Values;

    /// <summary>Whether input is being swallowed for a window that loads or a request that is under way.</summary>
    internal bool IsBlocking => block.IsUp || netBlock.IsUp;

    /// <summary>Whether the network keeps the player waiting, for a request or with a shown window of its layer.</summary>
    public bool IsNetHolding => netBlock.IsUp
        || wndDic.Values.Any(wnd => wnd.layer == UIFormsLayer.ServerLayer && wnd.SceneObject.IsActive);

    /// <summary>Whether the window of that name is made or on its way: a load that failed leaves neither.</summary>
    internal bool IsOpenOrLoading(string wndName) => loaderDic.ContainsKey(PathOf(wndName));

    public void InitRoot(Transform baseRoot, Camera camera, ScreenBlurEffect? blurEffect) =>
        (root, this.camera, this.blurEffect, cameraClearFlag) = (baseRoot, camera, blurEffect, camera.ClearMode);

    public void OpenWindow(string wndName, params object?[]? args) => OpenWindowWithCallback(wndName, null, args);

    public void OpenWindowSync(string wndName, params object?[]? args) =>
        OpenWindow(wndName, null, LoaderMode.Sync, forceNew: false, args);

    public void OpenWindowWithCallback(string wndName, UIDelegate? callback, params object?[]? args) =>
        OpenWindow(wndName, callback, LoaderMode.Async, forceNew: false, args);

    /// <summary>Opens a window, or raises and reopens the one that exists. One still loading opens only once.</summary>
    public void OpenWindow(
        string wndName, UIDelegate? callback, LoaderMode loadMode, bool forceNew, params object?[]? args)
    {
        block.Show(root);
        string path = PathOf(wndName);
        if (forceNew || !loaderDic.TryGetValue(path, out var loader))
        {
            loader = new UILoader(path, callback, forceNew, addToUI: true, args);
            if (!forceNew)
                loaderDic[path] = loader;
            loader.Load(loadMode);
        }
        else if (loader.wnd is { } wnd)
        {
            SetOrder(wnd, () =>
            {
                wnd.OnOpen(args);
                callback?.Invoke(wnd);
            });
        }
        else
        {
            loader.SetArgs(args);
            loader.AddCompletedCallback(callback);
        }
    }

    /// <param name="getType">0 raises the window or else opens it, 1 only raises it, 2 only looks it up.</param>
    public void TopOrOpenWindow(string wndName, UIDelegate callback, int getType, params object?[]? args)
    {
        if (loaderDic.TryGetValue(PathOf(wndName), out var loader) && !loader.IsCompleted)
        {
            loader.AddCompletedCallback(callback);
        }
        else if (loader is null && getType == TOP_OR_OPEN)
        {
            OpenWindowWithCallback(wndName, callback, args);
        }
        else
        {
            if (loader?.wnd is { } wnd && getType < LOOK_UP_ONLY)
                SetOrder(wnd, null);
            callback(loader?.wnd);
        }
    }

    /// <summary>A window that is still loading is not affected.</summary>
    public void CloseWindow(string wndName)
    {
        string path = PathOf(wndName);
        var loader = loaderDic.GetValueOrDefault(path)
            ?? wndDic.Values.Select(wnd => wnd.UILoader).FirstOrDefault(other => other?.wndUrl == path);
        if (loader is not null)
            CloseWindow(loader);
    }

    public void CloseWindow(UILoader loader)
    {
        if (loader is not { IsClosing: false, wnd: { IsDestroyed: false } wnd })
            return;

        loader.IsClosing = true;
        wnd.CancelOpening();
        try
        {
            if (wnd.cache && !loader.forceNew)
                PutAway(loader, wnd);
            else
                Discard(loader, wnd);
        }
        finally
        {
            loader.IsClosing = false;
        }
    }

    public void CloseAllWindowByLayer(UIFormsLayer layer)
    {
        if (closeAllWindowValidator?.Invoke(layer) == false)
            return;

        foreach (var wnd in wndDic.Values.Where(wnd => wnd.layer == layer).ToList())
        {
            if (IsOpen(wnd))
                wnd.Close();
        }
    }

    public void SetNetBlock(bool value)
    {
        if (value)
            ShowNetBlock();
        else
            HideNetBlock();
    }

    public void ShowNetBlock() => netBlock.Show(root);
    public void HideNetBlock() => netBlock.Hide();

    /// <summary>Lets go of what the manager itself has loaded, before a hot update restarts the scripts.</summary>
    public void Clear()
    {
        resId = 0;
        closeAllWindowValidator = null;
        block.Destroy();
        netBlock.Destroy();

        resBarLoader?.OnClose();
        resBarLoader?.Destroy();
        resBarLoader = null;
    }

    /// <summary>Calls back with a blurred picture of the next frame, or with null. The receiver returns it.</summary>
    public void GetBlurMask(Action<RenderTexture?> callback)
    {
        if (blurEffect.Exists())
            blurEffect.EnableBlurRender(callback);
        else
            callback(null);
    }

    /// <summary>Puts the window above all others of its layer and shows it.</summary>
    public void SetOrder(LuaWnd wnd, Action? callback)
    {
        HideBlock();
        int? highest = wndDic.Values.Where(other => other.layer == wnd.layer).Max(other => (int?)other.depth);
        int depth = highest + DEPTH_SPACE ?? (int)wnd.layer;

        wndDic[wnd.Id] = wnd;
        if (wnd.hideUnder)
            HideUnder(wnd, depth);
        Check(checkReappear: false);
        if (!IsOpen(wnd))
            return;

        wnd.Active(depth, () =>
        {
            Check(checkReappear: false);
            if (IsOpen(wnd))
                callback?.Invoke();
        });
    }

    public void Remove(UILoader loader)
    {
        // A window that was forced new shares its path with the ordinary one, whose entry must stay.
        if (loaderDic.GetValueOrDefault(loader.wndUrl) == loader)
            loaderDic.Remove(loader.wndUrl);
        else if (resBarLoader == loader)
            resBarLoader = null;
    }

    public void Remove(UILoader loader, int instanceId)
    {
        Remove(loader);
        if (loader.addToUI)
            RemoveWnd(instanceId);
    }

    /// <summary>Takes a window off the stack and brings back those that it hid.</summary>
    public void RemoveWnd(int id)
    {
        foreach (var hidden in underHideWndDict.Values)
            hidden.Remove(id);

        wndDic.Remove(id, out var wnd);
        if (underHideWndDict.Remove(id, out var uncovered))
        {
            foreach (var other in uncovered.Values.Where(IsOpen))
                other.Show();
        }
        Check(checkReappear: wnd is { isFull: true });
    }

    /// <summary>Brings the camera and the resource bar into line with the open windows.</summary>
    public void Check(bool checkReappear)
    {
        if (camera.Exists())
            AdjustCamera(camera);
        if (checkReappear)
            Topmost(wnd => wnd.isFull)?.OnReappear();

        if (Topmost(wnd => wnd.showResource) is { } owner && owner.Id != resId)
        {
            resId = owner.Id;
            ShowResource(owner);
        }
    }

    internal static string PathOf(string wndName) => $"UI/{wndName}{Template.EXTENSION}";

    internal void HideBlock() => block.Hide();

    /// <summary>Closes every window for good while its script can still be told, and forgets those that load.</summary>
    internal void DestroyAllWindows()
    {
        // From the bottom up, so that none reappears only to be closed.
        foreach (var wnd in wndDic.Values.OrderBy(wnd => wnd.depth).ToList())
            Log.Guard(wnd.Close);
        foreach (var loader in loaderDic.Values.ToList())
            loader.Destroy();
        loaderDic.Clear();
    }

    private bool IsOpen(LuaWnd wnd) => wndDic.ContainsKey(wnd.Id);

    private LuaWnd? Topmost(Func<LuaWnd, bool> qualifies) =>
        wndDic.Values.Where(wnd => wnd.SceneObject.IsActive && qualifies(wnd)).MaxBy(wnd => wnd.depth);

    private void HideUnder(LuaWnd cover, int depth)
    {
        if (!underHideWndDict.TryGetValue(cover.Id, out var hidden))
            underHideWndDict[cover.Id] = hidden = [];

        foreach (var wnd in wndDic.Values.ToList())
        {
            if (wnd == cover || !IsOpen(cover) || !IsOpen(wnd) || !wnd.SceneObject.Active || wnd.depth >= depth)
                continue;

            hidden[wnd.Id] = wnd;
            wnd.Hide();
        }
    }

    private void AdjustCamera(Camera camera)
    {
        if (wndDic.Values.Any(wnd => wnd.UI2D))
        {
            flatEvents ??= camera.SceneObject.Add<EventCamera>(events => events.IsFlat = true);
        }
        else
        {
            flatEvents?.DestroyNow();
            flatEvents = null;
        }

        bool showsThrough = wndDic.Values.Any(wnd => wnd.cameraDepthClear);
        if (showsThrough != (camera.ClearMode == ClearMode.DepthOnly))
            camera.ClearMode = showsThrough ? ClearMode.DepthOnly : cameraClearFlag;
    }

    private void ShowResource(LuaWnd baseWnd)
    {
        object?[] args = [baseWnd.resourceIds];
        if (resBarLoader is null)
        {
            resBarLoader = new UILoader(PathOf(RES_BAR_PATH), null, forceNew: true, addToUI: false, args);
            resBarLoader.Load(LoaderMode.Sync);
        }

        if (resBarLoader?.wnd is not { } bar)
            return;

        bar.Active(baseWnd.depth + RES_BAR_SPACE, null);
        bar.OnOpen(args);
        bar.SceneObject.SetParent(baseWnd.Transform, worldPositionStays: false);
    }

    private void PutAway(UILoader loader, LuaWnd wnd)
    {
        loader.Hide();
        RemoveWnd(wnd.Id);
        loader.OnClose();
    }

    private void Discard(UILoader loader, LuaWnd wnd)
    {
        if (resBarLoader?.wnd is { } bar && bar.Transform.Parent == wnd.Transform)
        {
            resBarLoader.Hide();
            bar.SceneObject.SetParent(root, worldPositionStays: false);
        }

        try
        {
            loader.OnClose();
        }
        finally
        {
            loader.Destroy();
        }
    }
}
