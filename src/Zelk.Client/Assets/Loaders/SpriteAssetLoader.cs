using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Assets;

/// <summary>Makes a sprite of a whole texture, with its pivot at the centre.</summary>
public sealed class SpriteAssetLoader : DerivedAssetLoader
{
    public Sprite? Sprite { get; private set; }

    public static SpriteAssetLoader Load(string url, AssetFileLoader.AssetFileLoaderDelegate? callback = null,
        LoaderMode loaderMode = LoaderMode.Async) => Load<SpriteAssetLoader>(url, callback, loaderMode);

    protected override EngineObject? Derive(EngineObject? asset) =>
        Sprite = asset is Texture texture ? new Sprite(texture) : null;
}
