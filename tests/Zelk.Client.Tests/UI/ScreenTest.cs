using System;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Tests.UI;

/// <summary>A host with an interface root, and a hand to work it. Points count from the middle of the screen.</summary>
public abstract class ScreenTest : IDisposable
{
    private const int LONGEST_GLIDE_FRAMES = 1000;

    protected readonly HeadlessHost host = new();
    protected readonly SceneObject root;

    protected ScreenTest()
    {
        root = new SceneObject("Root").Add<WidgetRoot>().SceneObject;
        new SceneObject("Camera", root.Transform).Add<EventCamera>().Camera.HalfHeight = 1;
    }

    public void Dispose()
    {
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.1f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"Expected {expected} but found {actual}.");

    protected static Vector2 OnScreen(Vector2 point) => point + Screen.Size / 2;

    protected SceneObject Create(string json) => new Template("Test", json, new AssetTable()).Create(root.Transform);

    protected Vector2 PlaceOf(SceneObject subject) => root.Transform.PointToLocal(subject.Transform.Position);

    /// <summary>Drags in even steps, a frame each. Letting go at once makes it a fling.</summary>
    protected void Drag(Vector2 from, Vector2 way, int steps = 4, int restFrames = 0)
    {
        host.Input.Press(OnScreen(from));
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.Input.Move(OnScreen(from + way * i / steps));
            host.Step();
        }
        host.Step(restFrames);
        host.Input.Release(OnScreen(from + way));
        host.Step();
    }

    protected void Wheel(Vector2 at, float notches)
    {
        host.Input.Move(OnScreen(at));
        host.Input.Scroll(notches);
        host.StepUntil(() => host.Input.IsEmpty);
    }

    /// <summary>Counts frames itself: <see cref="HeadlessHost.StepUntil"/> also yields to other threads.</summary>
    protected void Settle(Glider view)
    {
        for (int frame = 0; view.IsSpringing || view.Momentum != Vector2.Zero; frame++, host.Step())
            Assert.True(frame < LONGEST_GLIDE_FRAMES, "The view does not come to rest.");
    }
}
