/*
 * Loads the imported assets in memory as the game would, to check them and to fill in which asset
 * refers to which. Link indexes them by name and by path, then calls Read for those whose kind can
 * hold references. Read hands each stored asset a callback to Follow, which looks up a path,
 * records the reference and calls Read on the target, so the walk goes depth first and shares the
 * results in one dictionary. The References lists are complete only after Link returns.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Packages;
using Zelk.Engine.Scenes;

namespace Zelk.Packer.Assets;

/// <summary>Reads assets as the game will, which finds their mistakes and shows what each refers to.</summary>
internal sealed class Linker
{
    /// <summary>
    /// Built-in, main and extra assets are looked up apart, so one path may exist once in each
    /// group.
    /// </summary>
    private readonly Dictionary<(bool IsBuiltIn, bool IsExtra, string Path), ImportedAsset> byPath = [];
    /// <summary>
    /// Null marks an asset whose reading has begun but not ended; a finished one keeps its parts,
    /// so later references reuse them.
    /// </summary>
    private readonly Dictionary<ImportedAsset, Asset[]?> read = [];

    private Linker(IEnumerable<ImportedAsset> assets)
    {
        var byName = new Dictionary<(string, string), ImportedAsset>();
        foreach (var asset in assets)
        {
            // Names carry no extension, so x.png and x.jpg in the folder art/a both claim "x" in
            // the package art_a, and the second is refused.
            Claim(byName, (asset.Package, asset.Name.ToLowerInvariant()), asset,
                $"the name '{asset.Name}' in the package {asset.Package}");
            Claim(byPath, KeyOf(asset, asset.ResourcePath), asset, $"the path {asset.ResourcePath}");
        }
    }

    /// <summary>Fills in the references of every asset.</summary>
    public static void Link(IReadOnlyList<ImportedAsset> assets)
    {
        // Templates name the client's components, which are looked for in the loaded assemblies only.
        GC.KeepAlive(typeof(Zelk.Assets.ResourceModule));

        var linker = new Linker(assets);
        try
        {
            // Self-contained kinds are no starting points, but Follow still reads them when
            // something refers to them.
            foreach (var asset in assets.Where(asset => !asset.Kind.IsSelfContained))
                linker.Read(asset);
        }
        finally
        {
            // Runs after a failure too, when assets that were still being read have null here.
            foreach (var made in linker.read.Values.SelectMany(parts => parts ?? []))
                made.DestroyNow();
        }
    }

    private static (bool IsBuiltIn, bool IsExtra, string Path) KeyOf(ImportedAsset asker, string path) =>
        (asker.IsBuiltIn, asker.Source.IsExtra, path.ToLowerInvariant());

    private static void Claim<TKey>(Dictionary<TKey, ImportedAsset> owners, TKey key, ImportedAsset asset, string what)
        where TKey : notnull
    {
        if (!owners.TryAdd(key, asset))
            throw asset.Source.Error($"{what} is already taken by {owners[key].Source.FullPath}");
    }

    private Asset[] Read(ImportedAsset asset)
    {
        // With A referring to B and B to A, the second visit to A finds its null and is refused
        // instead of recursing without end.
        if (!read.TryAdd(asset, null))
            return read[asset] ?? throw asset.Source.Error("its references lead back to itself");

        var stored = new StoredAsset(asset.Name, asset.Data, path => Follow(asset, path));
        return read[asset] = asset.Source.Parse(() => stored.ReadAs(asset.Kind));
    }

    private Asset[] Follow(ImportedAsset asker, string path)
    {
        var key = KeyOf(asker, path);
        if (!byPath.TryGetValue(key, out var target))
        {
            // A path in neither set yields no parts and no error here; only a reference across the
            // two sets is refused.
            return byPath.ContainsKey(key with { IsExtra = !key.IsExtra })
                ? throw asker.Source.Error($"\"{path}\" is in the other package set")
                : [];
        }

        asker.References.Add(target);
        return Read(target);
    }
}
