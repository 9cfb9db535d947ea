using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>A shader with values for its properties, and a place in the drawing order.</summary>
public sealed class Material(Shader shader) : Asset
{
    public const int DEFAULT_QUEUE = 3000;

    private static readonly HostLocal<Material> plain = new(() => new Material(Shader.Default) { Name = "Default" });

    private readonly Dictionary<string, Vector4> properties = [];

    public Material(Material original) : this(original.Shader)
    {
        Name = original.Name;
        Texture = original.Texture;
        Queue = original.Queue;
        properties = new(original.properties);
    }

    /// <summary>Draws a texture tinted by the vertex colours; shared by all that have no other material.</summary>
    public static Material Default => plain.Value;

    public Shader Shader { get; set; } = shader;

    /// <summary>Drawn where the renderer brings no texture of its own.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Among things of equal order, lower queues are drawn first.</summary>
    public int Queue { get; set; } = DEFAULT_QUEUE;

    public bool Has(string property) => properties.ContainsKey(property);

    /// <summary>A property that was never set is zero.</summary>
    public Vector4 GetVector(string property) => properties.GetValueOrDefault(property);

    public void SetVector(string property, Vector4 value) => properties[property] = value;

    public float GetNumber(string property) => GetVector(property).x;

    public void SetNumber(string property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));
}
