using System;
using System.IO;
using System.Linq;
using Zelk.Engine.Packages;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>
/// Makes sure that the game runs on one whole release: packages that fit their manifests, and downloads that are still
/// what the publisher signed. A record on the disk is the client's own, and may have been written by an earlier
/// client from a record that nobody signed.
/// </summary>
internal static class ReleaseCheck
{
    private static readonly string[] manifests =
        [CommonAssetBundleLoader.MAIN_ASSET_BUNDLE, ExtraAssetBundleLoader.MAIN_ASSET_BUNDLE];

    private static readonly (string Mapping, string Manifest)[] sets =
    [
        (ResourceModule.RESOURCE_MAPPING_FILE, CommonAssetBundleLoader.MAIN_ASSET_BUNDLE),
        (ResourceModule.EXTRA_RESOURCE_MAPPING_FILE, ExtraAssetBundleLoader.MAIN_ASSET_BUNDLE),
    ];

    /// <summary>
    /// A quicker form of the check that an update makes before it installs its files: they may have been harmed since,
    /// or installed by an earlier client that made no such check.
    /// </summary>
    /// <exception cref="InvalidDataException">Names the first file that is not as the record lists it.</exception>
    public static void RequireSound(AssetVersion downloaded)
    {
        RequireIntact(downloaded);
        RequireAligned(AssetBundleLoader.GetBundlePath);
    }

    /// <summary>Every package that a manifest lists has the content listed, where the game will open it.</summary>
    /// <param name="locate">The path at which the game will open the package of this name.</param>
    /// <exception cref="InvalidDataException">Names the first package that does not fit.</exception>
    public static void RequireWhole(Func<string, string> locate) =>
        Require(locate, (listing, path, offset) => Package.HashOf(path, offset) == listing.Hash);

    /// <summary>
    /// Every package that a manifest lists begins at the byte that its listed content gives. It reads a few bytes of
    /// each, and a package of another release passes it only in the few cases where the two offsets agree.
    /// </summary>
    /// <inheritdoc cref="RequireWhole"/>
    public static void RequireAligned(Func<string, string> locate) =>
        Require(locate, (listing, path, offset) => Package.NameAt(path, offset) == listing.Name);

    /// <summary>
    /// Each mapping lists a path once, and leads paths to the packages that its manifest lists and to each package's
    /// assets, all of them and no others: the record vouches for the mapping, but the mapping may still be a mistake.
    /// </summary>
    /// <param name="readMapping">The mapping of this name that the game will read.</param>
    /// <inheritdoc cref="RequireWhole"/>
    public static void RequireMapped(Func<string, string> locate, Func<string, ResourceMappings?> readMapping)
    {
        foreach (var (file, manifestName) in sets.Where(set => File.Exists(locate(set.Manifest))))
        {
            var manifest = ReadManifest(locate, manifestName);
            var mappings = readMapping(file)?.Mappings ?? [];
            if (mappings.CountBy(mapping => mapping.Url).FirstOrDefault(url => url.Value > 1) is { Key: { } repeated })
                throw new InvalidDataException($"The mapping {file} lists {repeated} more than once.");

            var reached = mappings
                .ToLookup(mapping => mapping.Bundle, mapping => Path.GetFileNameWithoutExtension(mapping.Url));
            if (reached.FirstOrDefault(paths => manifest.HashOf(paths.Key) == default) is { } unlisted)
                throw new InvalidDataException($"The mapping {file} names {unlisted.Key}, which is not listed.");

            foreach (var listing in manifest.Listings)
            {
                ulong offset = (ulong)AssetBundleLoader.OffsetOf(listing.Hash);
                var held = Package.AssetNamesAt(locate(listing.Name), offset) ?? [];
                if (!held.ToHashSet(StringComparer.OrdinalIgnoreCase).SetEquals(reached[listing.Name]))
                    throw new InvalidDataException($"The mapping {file} does not fit the assets of {listing.Name}.");
            }
        }
    }

    /// <summary>
    /// Every downloaded file in place that the record lists is whole: a package still bears the publisher's signature,
    /// a resource mapping has the digest that the record lists. Nothing else there is read by the game, such as what a
    /// write that was cut short left behind, so nothing else counts.
    /// </summary>
    /// <exception cref="InvalidDataException">Names the first file that is not.</exception>
    public static void RequireIntact(AssetVersion downloaded)
    {
        foreach (var info in downloaded.Infos)
        {
            string path = Installation.TargetOf(info.File);
            if (Path.Exists(path) && !IsIntact(path, info))
                throw new InvalidDataException($"The downloaded file {info.File} is damaged.");
        }
    }

    private static void Require(Func<string, string> locate, Func<PackageManifest.Listing, string, ulong, bool> fits)
    {
        foreach (string name in manifests.Where(name => File.Exists(locate(name))))
        {
            var manifest = ReadManifest(locate, name);
            var misfit = manifest.Listings.FirstOrDefault(listing =>
                !fits(listing, locate(listing.Name), (ulong)AssetBundleLoader.OffsetOf(listing.Hash)));
            if (misfit is not null)
                throw new InvalidDataException($"The package {misfit.Name} is not the one that {name} lists.");
        }
    }

    private static PackageManifest ReadManifest(Func<string, string> locate, string name)
    {
        var package = Package.Open(locate(name), AssetBundleLoader.MAIN_ASSET_OFFSET);
        var manifest = package?.Load<PackageManifest>(AssetBundleLoader.MANIFEST_ASSET);
        package?.Unload(destroyAssets: false);
        return manifest ?? throw new InvalidDataException($"The manifest {name} does not read.");
    }

    private static bool IsIntact(string path, AssetVersionInfo listed)
    {
        if (!path.HoldsData())
            return false;

        return Installation.IsRecord(listed.File)
            ? listed.Md5 == Md5Sum.EncodeFile(path)
            : PackageSignature.Verify(path, listed.File, GameSettings.Instance.packagePublicKey);
    }
}
