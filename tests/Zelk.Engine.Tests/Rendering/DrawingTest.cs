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

    /// <summary>
    /// The runtime may now and then allocate on the thread for its own ends (3.6 KB was once seen, on a busy machine,
    /// in frames that allocate nothing), so a window of frames that allocates is measured again: what the frames
    /// themselves allocate shows in every window.
    /// </summary>
    protected void AssertFramesAllocateNothing()
    {
        const int WINDOWS = 3;
        host.Step(120);
        var allocated = new long[WINDOWS];
        for (int window = 0; window < WINDOWS; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(30);
            allocated[window] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated[window] == 0)
                return;
        }
        Assert.Fail($"Every window of 30 frames allocated: {string.Join(", ", allocated)} bytes.");
    }
}
