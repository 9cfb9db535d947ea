using System.Collections;
using System.IO;
using Zelk.Engine.Packages;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Loads the asset at a resource path out of the package that the mapping names for it.</summary>
public sealed class AssetFileLoader : AbstractLoader
{
    private AssetBundleLoader? _bundleLoader;

    public delegate void AssetFileLoaderDelegate(bool isOk, EngineObject? resultObj);

    public static AssetFileLoader Load(
        string url, AssetFileLoaderDelegate? callback = null, LoaderMode loaderMode = LoaderMode.Async) =>
        Create<AssetFileLoader>(url, Wrap(callback), forceCreateNew: false, loaderMode);

    internal static LoaderDelegate? Wrap(AssetFileLoaderDelegate? callback) =>
        callback is null ? null : (isOk, result) => callback(isOk, result as EngineObject);

    protected override void Init(string url, LoaderMode loaderMode)
    {
        base.Init(url, loaderMode);
        ResourceModule.Instance.StartRoutine(BundleInit(url, loaderMode));
    }

    protected override void DoDispose()
    {
        _bundleLoader?.Release();
        _bundleLoader = null;
    }

    private IEnumerator BundleInit(string url, LoaderMode loaderMode)
    {
        if (ResourceModule.Instance.GetABName(url, out bool isExtra) is not { } bundleName)
        {
            OnFinish(null);
            yield break;
        }

        _bundleLoader = isExtra
            ? ExtraAssetBundleLoader.Load(bundleName, null, loaderMode)
            : CommonAssetBundleLoader.Load(bundleName, null, loaderMode);
        while (!_bundleLoader.IsCompleted && !isReadyDispose)
            yield return null;

        string assetName = Path.GetFileNameWithoutExtension(url);
        if (_bundleLoader is not { IsSuccess: true, Bundle: { } package })
        {
            GiveUp(_bundleLoader, bundleName);
        }
        else if (loaderMode == LoaderMode.Sync)
        {
            OnFinish(Checked(package.Load(assetName), package, bundleName, assetName));
        }
        else
        {
            var loading = package.LoadInBackground(assetName);
            yield return loading;
            OnFinish(Checked(loading.Result, package, bundleName, assetName));
        }
    }

    /// <remarks>
    /// The packer leads a path only to a package that holds its asset, and an update installs no mapping that does not
    /// fit its packages: what the package does not serve, it has lost.
    /// </remarks>
    private static Asset? Checked(Asset? asset, Package package, string bundleName, string assetName)
    {
        if (asset is null)
            PackageDamage.Report(bundleName, package.Damage ?? $"it has lost {assetName}");
        return asset;
    }

    /// <param name="bundleName">As the mapping names it: its loader keeps it in lower case.</param>
    private void GiveUp(AssetBundleLoader bundleLoader, string bundleName)
    {
        if (bundleLoader.IsCompleted)
        {
            ZelkDebug.LogError("[AssetFileLoader]Load BundleLoader Failed(Error) when Finished: " + bundleName);
            PackageDamage.Report(bundleName, "it does not open");
        }
        else
            LeaveCache(); // Nothing is wrong with the asset, so whoever asks next deserves a fresh load.

        DoDispose();
        OnFinish(null);
    }
}
