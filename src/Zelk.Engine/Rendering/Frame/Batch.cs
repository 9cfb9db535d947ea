namespace Zelk.Engine.Rendering;

/// <summary>How a run of quads is drawn in one call.</summary>
public readonly record struct Batch(Material Material, Texture Texture)
{
    public int Pass { get; init; }

    public ClipArea? Clip { get; init; }

    public Masking Masking { get; init; }

    /// <summary>With <see cref="Masking"/>: a picture of the masks that is as large as the target.</summary>
    public RenderTexture? Mask { get; init; }
}
