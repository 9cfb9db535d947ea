/*
 * Ties the package loading of the base class to the manifest named by MAIN_ASSET_BUNDLE, which Set
 * keeps. Load shares one loader per lower-case name through Create; the base then calls back into
 * OnLoad for dependencies and GetOffset for the place where the package begins.
 */
using Zelk.Engine;

namespace Zelk.Assets;

/// <summary>Loads a package of the extra set.</summary>
public sealed class ExtraAssetBundleLoader : AssetBundleLoader
{
    public const string MAIN_ASSET_BUNDLE = "ExtraAssetBundles";

    private static readonly HostLocal<PackageSet> Set = new(() => new PackageSet(MAIN_ASSET_BUNDLE));

    public static ExtraAssetBundleLoader Load(
        string bundleName, AssetBundleLoaderDelegate? callback = null, LoaderMode loaderMode = LoaderMode.Async) =>
        Create<ExtraAssetBundleLoader>(bundleName, Wrap(callback), forceCreateNew: false, loaderMode);

    public static void InitData() => Set.Value.InitData();

    public static void Reset() => Set.Value.Reset();

    protected override void Init(string bundleName, LoaderMode loaderMode)
    {
        base.Init(bundleName, loaderMode);
        // Must come before Manifest is read, because a load that starts with a null manifest ends
        // as failed.
        InitData();
        Load(Set.Value.Manifest, bundleName, loaderMode);
    }

    /// <summary>
    /// Dependencies go through the same cache, so two packages that need a third share its loader
    /// and each hold one reference.
    /// </summary>
    protected override AssetBundleLoader OnLoad(
        string bundleName, AssetBundleLoaderDelegate? callback, LoaderMode loaderMode) =>
        Load(bundleName, callback, loaderMode);

    protected override ulong GetOffset(string bundleName) => Set.Value.GetOffset(bundleName);
}
