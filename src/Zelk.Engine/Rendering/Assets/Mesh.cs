using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>A shape made of triangles.</summary>
public sealed class Mesh : Asset
{
    public Vector3[] Positions { get; set; } = [];

    /// <summary>One per position, or none.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>One per position, or none for white.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Three indices of positions per triangle.</summary>
    public int[] Triangles { get; set; } = [];

    internal Vertex this[int index] => new(
        Positions[index],
        index < Uvs.Length ? Uvs[index] : default,
        index < Colors.Length ? Colors[index] : PackedColor.White);
}
