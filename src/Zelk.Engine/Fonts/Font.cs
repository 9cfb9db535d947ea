using System;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Fonts;

/// <summary>Glyphs on a texture: either prepared beforehand, or drawn when they are asked for.</summary>
public abstract class Font : Asset
{
    public abstract Material Material { get; }

    public Texture? Texture => Material.Texture;

    /// <summary>Whether text drawn with the material must have its alpha multiplied into its colours.</summary>
    public static bool WantsPremultiplied(Material material) =>
        material.Shader.Name.Contains("Premultiplied", StringComparison.Ordinal);
}
