/*
 * Gives widget tests a running host, a root with a camera, a small atlas and helpers that build
 * objects and play input. The build helpers hang objects under the root unless a parent is given.
 * The input helpers queue events on the host and run frames: Click, Press and Type return once the
 * queue is empty, while Pull leaves the pointer down until LetGo. Dispose ends each test by
 * checking that no error was logged.
 */
using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tests.Widgets;

/// <summary>A host with an interface root. Points are measured from the middle of the screen.</summary>
public abstract class WidgetTest : IDisposable
{
    /// <summary>
    /// Initialisers run in this order, so the host exists before the first scene object is made.
    /// </summary>
    protected readonly HeadlessHost host = new();
    protected readonly SceneObject root = new("Root");
    protected readonly Atlas atlas;

    protected WidgetTest()
    {
        root.Add<WidgetRoot>();
        var eye = new SceneObject("Camera", root.Transform);
        eye.Add<Camera>().HalfHeight = 1;
        eye.Add<EventCamera>();

        var texture = new ImageTexture(100, 100);
        atlas = new Atlas(texture,
        [
            new Sprite(texture, 0, 0, 40, 20) { Name = "plain" },
            new Sprite(texture, 0, 50, 50, 50) { Name = "framed", Border = new Border(10, 10, 10, 10) },
        ]);
    }

    /// <summary>
    /// The cast holds only while the compositor draws to a recording backend; with another one it
    /// throws.
    /// </summary>
    protected static RecordingBackend Backend => (RecordingBackend)Compositor.Backend;

    public void Dispose()
    {
        // The errors are read while the host still lives. It is disposed before the assertion, so
        // that a failing test does not leave its host behind for the next one.
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// Allows a distance of 0.1, as rotation, gliding and float arithmetic seldom land on exact
    /// values.
    /// </summary>
    protected static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.1f, $"Expected {expected} but found {actual}.");

    /// <summary>
    /// Shifts by half the screen without scaling, so one unit under the root is one pixel.
    /// </summary>
    protected static Vector2 OnScreen(float x, float y) => new Vector2(x, y) + Screen.Size / 2;

    protected SceneObject Child(Component? parent = null, float x = 0, float y = 0)
    {
        var child = new SceneObject("", parent?.Transform ?? root.Transform);
        child.Transform.LocalPosition = new Vector2(x, y);
        return child;
    }

    protected SpriteWidget Box(Component? parent = null, float x = 0, float y = 0, int width = 100, int height = 100) =>
        Child(parent, x, y).Add<SpriteWidget>(box =>
            (box.Atlas, box.Sprite, box.Size) = (atlas, "plain", new Vector2(width, height)));

    protected Panel NewPanel(int depth, Component? parent = null) => Child(parent).Add<Panel>(p => p.Depth = depth);

    /// <summary>
    /// The region holds centre and size, so a width of 50 shows x from -25 to 25.
    /// </summary>
    protected Panel Clipped(float width, float height, Component? parent = null) => Child(parent).Add<Panel>(panel =>
        (panel.Depth, panel.Clipping, panel.ClipRegion) = (1, Clipping.Soft, new Vector4(0, 0, width, height)));

    /// <summary>Makes a template's objects under the root; "ui" is the atlas.</summary>
    protected SceneObject Create(string json)
    {
        var assets = new AssetTable();
        assets.Add("ui", atlas);
        return new Template("Test", json, assets).Create(root.Transform);
    }

    /// <summary>
    /// Goes through the world position, so the result is measured from the root however deep the
    /// subject is nested.
    /// </summary>
    protected Vector2 PlaceOf(Component subject) => root.Transform.PointToLocal(subject.Transform.Position);

    protected void Click(float x, float y)
    {
        // Both events are queued before a frame runs, so the input code has to keep press and
        // release apart itself.
        host.Input.Press(OnScreen(x, y));
        host.Input.Release(OnScreen(x, y));
        Drain();
    }

    /// <summary>Presses, and moves in ten frames. Whether and when to let go is up to the caller.</summary>
    protected void Pull(Vector2 from, Vector2 to)
    {
        host.Input.Press(OnScreen(from.x, from.y));
        host.Step();
        // Starts at 1 and ends at 10, so the last move lands exactly on the target; a pull of 100
        // moves 10 a frame.
        for (int i = 1; i <= 10; i++)
        {
            host.Input.Move(OnScreen(0, 0) + Vector2.Lerp(from, to, i / 10f));
            host.Step();
        }
    }

    protected void LetGo()
    {
        // Releases where the pointer already is, so letting go adds no movement to the drag.
        host.Input.Release(UserInput.Pointer);
        host.Step();
    }

    protected void Press(params Key[] keys)
    {
        // All keys go down before the first goes up, so Press(Key.Shift, Key.Tab) acts as a chord
        // and not as two separate strokes.
        foreach (var key in keys)
            host.Input.PressKey(key);
        foreach (var key in keys)
            host.Input.ReleaseKey(key);
        Drain();
    }

    protected void Type(string text)
    {
        host.Input.Type(text);
        Drain();
    }

    /// <summary>
    /// Steps until the queue is empty instead of a fixed number of times, as events may be spread
    /// over several frames.
    /// </summary>
    private void Drain() => host.StepUntil(() => host.Input.IsEmpty);
}
