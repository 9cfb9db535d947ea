using System;

namespace Zelk.Engine.Scenes;

/// <summary>Somewhere that assets can be looked up by path.</summary>
public interface IAssetSource
{
    /// <summary>The asset, or null when there is none of that type at the path.</summary>
    Asset? Find(string path, Type type);
}
