using System.Runtime.InteropServices;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Rendering;

/// <summary>A corner of a quad. Texture coordinates run from (0, 0) at the bottom left to (1, 1).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv, PackedColor color)
{
    public const int PER_QUAD = 4;

    public Vector3 position = position;
    public Vector2 uv = uv;
    public PackedColor color = color;

    /// <summary>At 0 it covers what is behind it, at 1 it only adds light; both can share a batch.</summary>
    public float glow;
}
