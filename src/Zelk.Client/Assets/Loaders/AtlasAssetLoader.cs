/*
 * Hands out the loaded asset itself rather than a copy: the base class passes it to Derive, where
 * any other kind of asset becomes null and the load fails.
 */
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Assets;

/// <summary>Loads an atlas.</summary>
public sealed class AtlasAssetLoader : DerivedAssetLoader
{
    public Atlas? atlas { get; private set; }

    public static AtlasAssetLoader Load(string url, AssetFileLoader.AssetFileLoaderDelegate? callback = null,
        LoaderMode loaderMode = LoaderMode.Async) => Load<AtlasAssetLoader>(url, callback, loaderMode);

    protected override EngineObject? Derive(EngineObject? asset) => atlas = asset as Atlas;
}
