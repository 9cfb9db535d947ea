/*
 * Maps paths, regardless of case, to assets, where adding to a taken path replaces its asset.
 */
using System;
using System.Collections.Generic;

namespace Zelk.Engine.Scenes;

/// <summary>Assets held in memory, optionally laid over another source.</summary>
public sealed class AssetTable(IAssetSource? beneath = null) : IAssetSource
{
    private readonly Dictionary<string, Asset> assets = new(StringComparer.OrdinalIgnoreCase);

    public T Add<T>(string path, T asset) where T : Asset
    {
        assets[path] = asset;
        return asset;
    }

    /// <summary>
    /// An entry of the wrong type counts as absent, so the source beneath is still asked.
    /// </summary>
    public Asset? Find(string path, Type type) =>
        assets.TryGetValue(path, out var asset) && type.IsInstanceOfType(asset) ? asset : beneath?.Find(path, type);
}
