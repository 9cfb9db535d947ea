using System.Collections;
using System.Collections.Generic;
using System.IO;
using Zelk.Engine;
using Zelk.Engine.Packages;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Opens one package, after the packages it depends on, and holds those for as long as it lives.</summary>
public abstract class AssetBundleLoader : AbstractLoader
{
    /// <summary>The byte at which a manifest package begins in its file.</summary>
    public const int MAIN_ASSET_OFFSET = 32;

    public const string MANIFEST_ASSET = "AssetBundleManifest";

    private const int LOWEST_OFFSET = 16;
    private const int HIGHEST_OFFSET = 256;

    private Package? _bundle;
    private List<AssetBundleLoader>? _depLoaders;

    public delegate void AssetBundleLoaderDelegate(bool isOk, Package? ab);

    /// <summary>The folder of the installed packages.</summary>
    public static string STREAMING_ASSETS_PATH => Path.Combine(App.InstallFolder, BuiltInPackage.FOLDER);

    public Package? Bundle => _bundle ??= ResultObj as Package;

    /// <summary>
    /// The downloaded copy when there is one, else the installed one. What is no plain file with something in it is no
    /// copy, and is never opened: a pipe would hold the game for ever.
    /// </summary>
    public static string GetBundlePath(string bundleName)
    {
        string downloaded = ZelkDataManager.GetWritableAssetBundlePath(bundleName);
        return downloaded.HoldsData() ? downloaded : STREAMING_ASSETS_PATH + bundleName;
    }

    /// <summary>The byte at which a package with this content begins in its file.</summary>
    public static int OffsetOf(ContentHash hash) => GameUtility.GetOffset(hash, LOWEST_OFFSET, HIGHEST_OFFSET);

    /// <summary>Opens the file anew. Assets that were loaded from it stay.</summary>
    public void Reload()
    {
        if (Bundle is null)
            return;

        CloseBundle();
        ResultObj = Package.Open(GetBundlePath(Url), GetOffset(Url));
    }

    private protected static LoaderDelegate? Wrap(AssetBundleLoaderDelegate? callback) =>
        callback is null ? null : (isOk, result) => callback(isOk, result as Package);

    protected override void Init(string bundleName, LoaderMode loaderMode)
    {
        base.Init(bundleName, loaderMode);
        _bundle = null;
    }

    protected void Load(PackageManifest? manifest, string bundleName, LoaderMode loaderMode) =>
        ResourceModule.Instance.StartRoutine(_Load(manifest, bundleName, loaderMode));

    protected override void DoDispose()
    {
        _depLoaders?.ForEach(dependency => dependency.Release());
        _depLoaders = null;
        CloseBundle();
    }

    /// <summary>Loads another package of the same set.</summary>
    protected abstract AssetBundleLoader OnLoad(
        string bundleName, AssetBundleLoaderDelegate? callback, LoaderMode loaderMode);

    protected abstract ulong GetOffset(string bundleName);

    private IEnumerator _Load(PackageManifest? manifest, string bundleName, LoaderMode loaderMode)
    {
        var dependencies = manifest?.AllDependenciesOf(bundleName);
        // A package that depends on itself would wait for ever. The name comes from a mapping, which is not signed.
        if (dependencies is null || dependencies.Contains(bundleName) || RelativePath.Climbs(bundleName))
        {
            OnFinish(null);
            yield break;
        }

        _depLoaders = dependencies.ConvertAll(name => OnLoad(name, null, loaderMode));
        while (!_depLoaders.TrueForAll(dependency => dependency.IsCompleted))
            yield return null;

        if (loaderMode == LoaderMode.Sync)
        {
            OnFinish(Package.Open(GetBundlePath(bundleName), GetOffset(bundleName)));
            yield break;
        }

        var opening = Package.OpenInBackground(GetBundlePath(bundleName), GetOffset(bundleName));
        yield return opening;
        OnFinish(opening.Result);
    }

    private void CloseBundle()
    {
        Bundle?.Unload(destroyAssets: false);
        ResultObj = _bundle = null;
    }
}
