/*
 * Gives each load a copy of its own, while the template behind it comes from a shared loader held
 * by the base class.
 */
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Makes a live copy of a template, which is hidden on release and destroyed on disposal.</summary>
public sealed class InstanceAssetLoader : DerivedAssetLoader
{
    public SceneObject? InstanceAsset { get; private set; }

    public static InstanceAssetLoader Load(string url, AssetFileLoader.AssetFileLoaderDelegate? callback = null,
        LoaderMode loaderMode = LoaderMode.Async) => Load<InstanceAssetLoader>(url, callback, loaderMode);

    protected override EngineObject? Derive(EngineObject? asset)
    {
        // An exception that left this method would skip OnFinish, and the load would never
        // complete. Returning null ends it as a failure instead.
        try
        {
            return InstanceAsset = (asset as Template)?.Create();
        }
        catch (TemplateException error)
        {
            Debug.LogException(error);
            return null;
        }
    }

    protected override void OnReactive() => Show(true);

    protected override void OnReadyDispose() => Show(false);

    protected override void DoDispose()
    {
        base.DoDispose();
        InstanceAsset?.Destroy();
        InstanceAsset = null;
    }

    private void Show(bool isShown)
    {
        // A release can come before the load has ended, when there is no copy to hide yet.
        if (InstanceAsset.Exists())
            InstanceAsset.Active = isShown;
    }
}
