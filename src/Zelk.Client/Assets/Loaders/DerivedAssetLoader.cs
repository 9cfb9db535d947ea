using Zelk.Engine.Scenes;

namespace Zelk.Assets;

/// <summary>A loader that is never shared, and makes its own result from a shared asset.</summary>
public abstract class DerivedAssetLoader : AbstractLoader
{
    private AssetFileLoader? _assetFileLoader;

    private protected static T Load<T>(
        string url, AssetFileLoader.AssetFileLoaderDelegate? callback, LoaderMode loaderMode)
        where T : DerivedAssetLoader, new() =>
        Create<T>(url, AssetFileLoader.Wrap(callback), forceCreateNew: true, loaderMode);

    protected override void Init(string url, LoaderMode loaderMode)
    {
        base.Init(url, loaderMode);
        _assetFileLoader = AssetFileLoader.Load(
            url, (isOk, asset) => OnFinish(isOk && !isReadyDispose ? Derive(asset) : null), loaderMode);
    }

    protected override void DoDispose()
    {
        _assetFileLoader?.Release();
        _assetFileLoader = null;
    }

    /// <summary>The loader's result, or null when the asset is of the wrong kind.</summary>
    protected abstract EngineObject? Derive(EngineObject? asset);
}
