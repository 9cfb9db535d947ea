/*
 * Reads a set's manifest out of its own package and derives from it where each package begins in
 * its file. InitData has to run before Manifest and GetOffset are used.
 */
using Zelk.Engine.Packages;

namespace Zelk.Assets;

/// <summary>The manifest of one package set, read once until it is reset.</summary>
internal sealed class PackageSet(string manifestPackage)
{
    private bool _init;
    private PackageManifest? _manifest;

    public PackageManifest? Manifest => _manifest;

    public void InitData()
    {
        if (_init)
            return;

        // Set before the read, so a package that does not open leaves the manifest null and is not
        // tried again until Reset.
        _init = true;
        var package = Package.Open(
            AssetBundleLoader.GetBundlePath(manifestPackage), AssetBundleLoader.MAIN_ASSET_OFFSET);
        _manifest = package?.Load<PackageManifest>(AssetBundleLoader.MANIFEST_ASSET);
        package?.Unload(destroyAssets: false);
    }

    /// <summary>
    /// The old manifest stays readable until the next InitData replaces it.
    /// </summary>
    public void Reset() => _init = false;

    public ulong GetOffset(string bundleName) =>
        (ulong)AssetBundleLoader.OffsetOf(_manifest?.HashOf(bundleName) ?? default);
}
