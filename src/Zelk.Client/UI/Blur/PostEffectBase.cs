using Zelk.Engine.Rendering;

namespace Zelk.UI;

/// <summary>An image effect that makes its own material from a shader.</summary>
public abstract class PostEffectBase : ImageEffect
{
    public Shader? shader;

    private Material? _material;

    /// <summary>None while there is no shader.</summary>
    public Material? _Material => _material ??= GenerateMaterial(shader);

    protected internal static Material? GenerateMaterial(Shader? shader) =>
        shader is { IsDestroyed: false } ? new Material(shader) : null;
}
