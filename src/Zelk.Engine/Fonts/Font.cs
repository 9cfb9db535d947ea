using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Fonts;

/// <summary>Glyphs on a texture: either prepared beforehand, or drawn when they are asked for.</summary>
public abstract class Font : Asset
{
    public abstract Material Material { get; }

    public Texture? Texture => Material.Texture;
}
