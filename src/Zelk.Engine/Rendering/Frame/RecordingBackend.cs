/*
 * Stores each draw call as a batch record that points into one shared vertex list. Both lists are
 * emptied when a frame begins, so a record is only good for looking up vertices until then.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Geometry;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Engine.Rendering;

/// <summary>The backend of a host without a window: it keeps the batches of the latest frame.</summary>
public sealed class RecordingBackend : IRenderBackend
{
    private readonly List<RecordedBatch> batches = [];
    private readonly List<Vertex> vertices = [];
    private RenderTexture? target;

    public IReadOnlyList<RecordedBatch> Batches => batches;

    /// <summary>
    /// The span looks straight into the list's storage, so don't hold it across further drawing.
    /// </summary>
    public ReadOnlySpan<Vertex> VerticesOf(in RecordedBatch batch) =>
        CollectionsMarshal.AsSpan(vertices).Slice(batch.FirstVertex, batch.QuadCount * Vertex.PER_QUAD);

    void IRenderBackend.BeginFrame()
    {
        batches.Clear();
        vertices.Clear();
    }

    void IRenderBackend.SetTarget(RenderTexture? target, Rect viewport, in Matrix4x4 worldToClip) =>
        this.target = target;

    void IRenderBackend.Draw(in Batch batch, ReadOnlySpan<Vertex> quads)
    {
        // The record must be added before the vertices: the count is then this batch's first
        // index, such as 8 after two quads.
        batches.Add(new RecordedBatch(batch, target, vertices.Count, quads.Length / Vertex.PER_QUAD));
        vertices.AddRange(quads);
    }

    void IRenderBackend.Clear(Color color) { }

    void IRenderBackend.EndFrame() { }

    void IRenderBackend.Release(Texture texture) { }

    void IRenderBackend.Release(Shader shader) { }
}
