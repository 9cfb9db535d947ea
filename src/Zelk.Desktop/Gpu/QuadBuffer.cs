/*
 * Draws quads from one vertex buffer, with an index buffer that is filled once because the corners
 * repeat in the same pattern. Draw writes each batch behind the last one and starts again at the
 * front when the rest is too small; the position carries over between calls.
 */
using System;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zelk.Engine.Rendering;

namespace Zelk.Desktop.Gpu;

/// <summary>Streams quads to the GPU through one buffer that is filled round and round.</summary>
internal sealed unsafe class QuadBuffer
{
    /// <summary>
    /// Indices are 16 bits wide, so they reach 65536 vertices: at four a quad, 16384 quads.
    /// </summary>
    private const int CAPACITY = (ushort.MaxValue + 1) / Vertex.PER_QUAD;
    private const int INDICES_PER_QUAD = 6;

    private readonly uint layout = Rlgl.LoadVertexArray();
    private readonly uint vertices;
    private int used;

    public QuadBuffer()
    {
        Rlgl.EnableVertexArray(layout);
        vertices = Rlgl.LoadVertexBuffer(null, CAPACITY * Vertex.PER_QUAD * sizeof(Vertex), true);
        Describe(0, nameof(Vertex.position), 3, Rlgl.FLOAT);
        Describe(1, nameof(Vertex.uv), 2, Rlgl.FLOAT);
        Describe(2, nameof(Vertex.color), 4, Rlgl.UNSIGNED_BYTE);
        Describe(3, nameof(Vertex.glow), 1, Rlgl.FLOAT);

        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[CAPACITY * INDICES_PER_QUAD];
        // Index 7 is the second of quad 1: 7 / 6 * 4 + corners[1] = 5.
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / INDICES_PER_QUAD * Vertex.PER_QUAD + corners[i % INDICES_PER_QUAD]);
        fixed (ushort* data = indices)
            Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Draw(ReadOnlySpan<Vertex> quads)
    {
        Rlgl.EnableVertexArray(layout);
        while (!quads.IsEmpty)
        {
            // The span must hold whole quads. More than the buffer takes are drawn in several
            // rounds.
            int count = Math.Min(quads.Length / Vertex.PER_QUAD, CAPACITY);
            // With 16000 used, 500 more would pass 16384, so they go to the front.
            if (used + count > CAPACITY)
                used = 0;

            int quadSize = Vertex.PER_QUAD * sizeof(Vertex);
            fixed (Vertex* data = quads)
                Rlgl.UpdateVertexBuffer(vertices, data, count * quadSize, used * quadSize);
            Rlgl.DrawVertexArrayElements(used * INDICES_PER_QUAD, count * INDICES_PER_QUAD, null);
            used += count;
            quads = quads[(count * Vertex.PER_QUAD)..];
        }
        Rlgl.DisableVertexArray();
    }

    private static void Describe(uint location, string field, int size, int type)
    {
        int offset = (int)Marshal.OffsetOf<Vertex>(field);
        // Types other than float are normalized: a color byte of 255 reaches the shader as 1.
        Rlgl.SetVertexAttribute(location, size, type, type != Rlgl.FLOAT, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
