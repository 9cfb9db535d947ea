/*
 * Steps a headless scene of 100 idle objects and one of 10,000, and compares the two. Each scene
 * has a host of its own, disposed before the next is built, so the objects of one don't weigh on
 * the other.
 */
using System.Collections.Generic;
using Zelk.Benchmarks.Harness;
using Zelk.Engine;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Benchmarks;

/// <summary>Objects whose components have no per-frame hook must not make a frame any dearer.</summary>
internal sealed class IdleFrameBenchmark : IBenchmark
{
    private const int FEW = 100;
    private const int MANY = 10_000;

    public IEnumerable<Figure> Run()
    {
        var (few, many) = (FrameOf(FEW), FrameOf(MANY));
        // A ratio of at most 1.2 allows for noise but not for a cost per object, which would bring
        // it near 100.
        yield return new("Frame of 10,000 idle objects, against 100", many.Seconds, Unit.Seconds)
        {
            Floor = few.Seconds,
            AtMost = 1.2,
        };
        yield return new("Frame of 10,000 idle objects, allocated", many.Bytes, Unit.Bytes) { AtMost = 0 };
    }

    private static (double Seconds, double Bytes) FrameOf(int objects)
    {
        using var host = new HeadlessHost();
        new SceneObject().Add<Camera>();
        for (int i = 0; i < objects; i++)
            new SceneObject().Add<Idle>();
        return (Measure.Seconds(() => host.Step()), Measure.Bytes(() => host.Step()));
    }

    private sealed class Idle : Component;
}
