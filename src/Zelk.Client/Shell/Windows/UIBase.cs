using System;
using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using Zelk.Shell;

namespace LuaUI;

/// <summary>What the window manager knows of a window: its layer, how it covers others, and its depth.</summary>
public class UIBase : Component
{
    private const string MASK_NAME = "Base/MaskWnd";

    public List<UIRendererSort> rendererSortList = [];
    public List<UIParticleEffectSort> particleEffectSortList = [];
    public UIFormsLayer layer = UIFormsLayer.CommonUILayer;

    /// <summary>Closing only hides it, and the next opening shows the same window again.</summary>
    public bool cache;

    /// <summary>Unless it fills the screen, it stands on a blurred backdrop.</summary>
    public bool showGlobalMask = true;

    /// <summary>The windows below it are hidden while it is open.</summary>
    public bool hideUnder;

    /// <summary>What the resource bar shows while this is the topmost window that has any.</summary>
    public List<UIResourceItem>? resourceIds;

    /// <summary>It fills the screen, and is told when it is the topmost such window again.</summary>
    public bool isFull;

    /// <summary>While it is open, what lower cameras have drawn shows through the interface.</summary>
    public bool cameraDepthClear;

    /// <summary>While it is open, the camera also looks for flat colliders.</summary>
    public bool UI2D;

    private readonly List<Action> closeOnceActions = [];
    private readonly Queue<Action> waitingCallbacks = [];
    private InstanceAssetLoader? maskLoader;
    private LuaUIMask? mask;
    private bool isOpening;

    public int depth { get; private set; }

    /// <summary>The size of the screen when the depth was last applied.</summary>
    public float width { get; private set; }

    /// <inheritdoc cref="width"/>
    public float height { get; private set; }

    public UILoader? UILoader { get; private set; }
    public bool showResource => resourceIds is { Count: > 0 };

    public void OnCreate(UILoader loader) => UILoader = loader;

    /// <summary>Shows the window at a depth and calls back; a dialog first waits for its backdrop.</summary>
    public void Active(int depth, Action? callback)
    {
        ApplyDepth(depth);
        isOpening = true;
        if (callback is not null)
            waitingCallbacks.Enqueue(callback);
        OnDepthChg();

        if (isFull || !showGlobalMask)
            FinishOpening();
        else if (isOpening)
            AwaitBackdrop();
    }

    public void Show()
    {
        if (!IsDestroyed)
            SceneObject.Active = true;
    }

    public void Hide() => SceneObject.Active = false;

    public void Close()
    {
        if (UILoader is not null)
            LuaUIMgr.Instance.CloseWindow(UILoader);
    }

    /// <summary>Closes every window of the common layer.</summary>
    public void RuturnHome() => LuaUIMgr.Instance.CloseAllWindowByLayer(UIFormsLayer.CommonUILayer);

    public void RegisterCloseOnceAction(Action ac) => closeOnceActions.Add(ac);

    public virtual void OnDepthChg() { }

    public virtual void OnClose()
    {
        Action[] actions = [.. closeOnceActions];
        closeOnceActions.Clear();
        foreach (var action in actions)
            action();
    }

    /// <summary>Keeps a window that is closed before it has appeared from appearing after all.</summary>
    internal void CancelOpening()
    {
        isOpening = false;
        waitingCallbacks.Clear();
    }

    protected override void OnDestroyed()
    {
        CancelOpening();
        closeOnceActions.Clear();
        maskLoader?.Release();
        maskLoader = null;
        UILoader?.OnDestroy(Id);
    }

    private void ApplyDepth(int newDepth)
    {
        var own = Get<Panel>() ?? SceneObject.GetBelow<Panel>(includeInactive: true)
            ?? throw new InvalidOperationException($"The window {Name} has no panel.");
        depth = newDepth;
        (width, height) = own.WindowSize;

        int shift = depth - own.Depth;
        foreach (var panel in SceneObject.GetAllBelow<Panel>(includeInactive: true))
            panel.PlaceAt(panel == own ? depth : panel.Order + shift);
        foreach (var sort in rendererSortList)
            sort.renderer?.Order = depth + sort.offset;
        foreach (var sort in particleEffectSortList)
            sort.effect?.SetOrder(depth + sort.offset, sort.relative);
    }

    private void AwaitBackdrop()
    {
        // The picture is to show the screen without this window.
        Hide();
        if (IsDestroyed)
            return;

        if (maskLoader is null)
        {
            maskLoader = InstanceAssetLoader.Load(LuaUIMgr.PathOf(MASK_NAME), null, LoaderMode.Sync);
            maskLoader.InstanceAsset?.SetParent(Transform, worldPositionStays: false);
            mask = maskLoader.InstanceAsset?.Get<LuaUIMask>();
        }

        if (mask is null)
            FinishOpening();
        else
            mask.Show(depth - 1, FinishOpening);
    }

    private void FinishOpening()
    {
        if (!isOpening)
            return;

        isOpening = false;
        Show();

        // A callback may close the window, which empties the queue, or raise it, which makes the rest wait anew.
        while (!isOpening && waitingCallbacks.TryDequeue(out var callback))
            Log.Guard(callback);
    }

    /// <summary>A particle effect whose orders follow the window's depth.</summary>
    public sealed class UIParticleEffectSort
    {
        public UIParticleEffect? effect;
        public int offset;
        public bool relative;
    }
}
