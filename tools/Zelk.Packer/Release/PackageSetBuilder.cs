/*
 * Turns the linked assets of one set into signed packages, a manifest of their hashes and
 * dependencies, and a mapping from resource path to package. Packages builds the groups through
 * Batch.Map, collects their listings into the manifest, refuses dependency cycles and only then
 * seals the manifest. Linker.Link must have run before, since the dependencies come from the
 * References it fills in. Mapping needs only paths and package names and can be called on its own.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Engine.Packages;
using Zelk.Packer.Assets;
using Zelk.Packer.Sources;

namespace Zelk.Packer.Release;

/// <summary>Makes the signed package files of one set, its manifest among them, and its resource mapping.</summary>
internal sealed class PackageSetBuilder(IReadOnlyList<ImportedAsset> assets, string privateKey)
{
    public List<OutputFile> Packages(string manifestPackage)
    {
        var built = Batch.Map(assets.GroupBy(asset => asset.Package), Build);
        var manifest = new PackageManifest(built.Select(package => package.Listing));
        RefuseCycles(manifest);

        byte[] data = PackageFormat.Write(manifestPackage,
            [new PackageEntry(AssetBundleLoader.MANIFEST_ASSET, AssetKind.Manifest.Name, manifest.ToBytes(), [])]);
        // The manifest is not listed in itself, so it has a constant offset, whereas the others
        // get theirs from their hash. It stands last, after the packages it lists.
        return
        [
            .. built.Select(package => package.File),
            Seal(manifestPackage, data, AssetBundleLoader.MAIN_ASSET_OFFSET),
        ];
    }

    public byte[] Mapping()
    {
        // Sorting by ordinal makes the bytes independent of the order of the assets and of the
        // culture.
        var packageByUrl = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var asset in assets)
        {
            string url = asset.ResourcePath.ToLowerInvariant();
            packageByUrl[url] = asset.Package;
            // An alias never displaces a real path: TryAdd yields to one already there, and the
            // indexer above overwrites an alias that came first.
            if (asset.AliasExtension is { } extension)
                packageByUrl.TryAdd(Path.ChangeExtension(url, extension), asset.Package);
        }

        var entries = packageByUrl.Select(entry => new ResourceMapping { Url = entry.Key, Bundle = entry.Value });
        return new ResourceMappings { Mappings = { entries } }.ToByteArray();
    }

    private (PackageManifest.Listing Listing, OutputFile File) Build(IGrouping<string, ImportedAsset> package)
    {
        byte[] data = PackageFormat.Write(package.Key, [.. package.Select(asset => asset.ToEntry())]);
        var hash = ContentHash.Of(data);
        // Except also drops repeats: references into b, a, b and the package itself give [a, b].
        // The fixed order keeps the listing the same from run to run.
        var dependencies = package.SelectMany(asset => asset.References).Select(target => target.Package)
            .Except([package.Key]).Order(StringComparer.Ordinal);
        return (new(package.Key, hash, [.. dependencies]), Seal(package.Key, data, AssetBundleLoader.OffsetOf(hash)));
    }

    /// <summary>
    /// Puts offset bytes of filler before the data and signs both together with the name. The
    /// filler is derived from the data, so equal data gets equal filler. HKDF with SHA-256 yields 1
    /// to 8160 bytes, so the offset must stay in that range. The listed hash covers the data alone.
    /// </summary>
    private OutputFile Seal(string name, byte[] data, int offset)
    {
        byte[] filler = HKDF.DeriveKey(HashAlgorithmName.SHA256, data, offset);
        using var key = SigningKey.Import(privateKey);
        return new OutputFile(name, PackageSignature.Sign(name, [.. filler, .. data], key));
    }

    /// <summary>
    /// The linker refuses cycles between assets, but packages can still form one: a1 refers to b1
    /// while b2 refers to a2. References within a package are passed over, as they add no
    /// dependency.
    /// </summary>
    private void RefuseCycles(PackageManifest manifest)
    {
        foreach (var asset in assets)
        {
            var culprit = asset.References.Find(target =>
                target.Package != asset.Package && manifest.AllDependenciesOf(target.Package).Contains(asset.Package));
            if (culprit is not null)
            {
                throw asset.Source.Error(
                    $"its reference to {culprit.ResourcePath} closes a dependency cycle between the packages "
                    + $"{asset.Package} and {culprit.Package}: move what they share to a folder of its own");
            }
        }
    }
}
