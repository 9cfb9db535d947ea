namespace Zelk.Engine.Rendering;

/// <summary>How some quads look and where they sort. Without a texture, the material's is drawn.</summary>
public readonly record struct DrawStyle(Material Material, Texture? Texture, int Order)
{
    /// <summary>Used in place of the material's queue.</summary>
    public int? Queue { get; init; }

    /// <summary>Among equal orders and queues, the greater distance from the camera is drawn first.</summary>
    public float Distance { get; init; }

    public ClipArea? Clip { get; init; }

    public Masking Masking { get; init; }
}
