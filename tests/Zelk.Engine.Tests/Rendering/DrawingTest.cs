using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tests.Rendering;

/// <summary>A headless host with one camera, and what its latest frame drew.</summary>
public abstract class DrawingTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly Camera camera = new SceneObject().Add<Camera>();

    protected static IReadOnlyList<RecordedBatch> Batches => Backend.Batches;

    protected static Vertex[][] Quads =>
        [.. Batches.SelectMany(batch => Backend.VerticesOf(batch).ToArray().Chunk(Vertex.PER_QUAD))];

    private static RecordingBackend Backend => (RecordingBackend)Compositor.Backend;

    public void Dispose()
    {
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    protected static Vector3 CenterOf(Vertex[] quad) => (quad[0].position + quad[2].position) / 2;

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}.");

    protected void AssertFramesAllocateNothing()
    {
        host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
