using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Packages;

/// <summary>
/// What the reader of an asset works from: its bytes, and the assets it refers to. Those are remembered, so they stay
/// within reach when their packages are closed.
/// </summary>
/// <param name="load">The asset at a resource path, followed by its parts; empty when there is none.</param>
public sealed class StoredAsset(string name, byte[] data, Func<string, Asset[]> load) : IAssetSource
{
    /// <summary>Stands between a path and the name of a part, as in "UI/Common.atlas#button".</summary>
    private const char PART_MARK = '#';

    private readonly Dictionary<string, Asset[]> found = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The file name without folders and extension.</summary>
    public string Name => name;

    public byte[] Data => data;

    public string Text => new TextAsset(data).Text;

    public Asset? Find(string path, Type type)
    {
        string[] pieces = path.Split(PART_MARK, 2);
        if (!found.TryGetValue(pieces[0], out var candidates))
            found[pieces[0]] = candidates = load(pieces[0]);
        return candidates.FirstOrDefault(asset =>
            type.IsInstanceOfType(asset) && (pieces is [_] || asset.Name == pieces[1]));
    }

    public Asset Require(string path, Type type) =>
        Find(path, type) ?? throw new InvalidDataException($"there is no {type.Name} \"{path}\"");

    public T Require<T>(string path) where T : Asset => (T)Require(path, typeof(T));

    /// <summary>Runs the kind's reader and names what it left unnamed.</summary>
    public Asset[] ReadAs(AssetKind kind)
    {
        var assets = kind.Read(this);
        foreach (var unnamed in assets.Where(asset => asset.Name is ""))
            unnamed.Name = name;
        return assets;
    }
}
