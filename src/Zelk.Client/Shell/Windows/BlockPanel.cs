/*
 * Loads the panel synchronously when a show finds no live object, and otherwise only switches that
 * object on and off until Destroy releases it.
 */
using Zelk.Assets;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;

namespace LuaUI;

/// <summary>A panel that swallows all input below its depth. It is loaded when it is first shown.</summary>
internal sealed class BlockPanel(string name, int depth)
{
    private InstanceAssetLoader? loader;

    public bool IsUp => Instance is { Active: true };

    /// <summary>
    /// Also null when the object was destroyed while its loader is still held, so the next Show
    /// loads afresh.
    /// </summary>
    private SceneObject? Instance => loader?.InstanceAsset is { IsDestroyed: false } instance ? instance : null;

    public void Show(Transform? root)
    {
        if (Instance is null)
            Load(root);
        Instance?.Active = true;
    }

    public void Hide() => Instance?.Active = false;

    public void Destroy()
    {
        Instance?.DestroyNow();
        loader?.Release();
        loader = null;
    }

    private void Load(Transform? root)
    {
        // Releases a loader whose object is already gone before the field is overwritten.
        Destroy();
        loader = InstanceAssetLoader.Load(LuaUIMgr.PathOf(name), null, LoaderMode.Sync);
        Instance?.SetParent(root, worldPositionStays: false);
        Instance?.Get<Panel>()?.PlaceAt(depth);
    }
}
