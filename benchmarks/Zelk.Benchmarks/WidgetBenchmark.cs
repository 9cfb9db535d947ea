/*
 * Builds a grid of buttons on a headless host and reports draw calls, allocation and frame time at
 * rest, then frame time in motion. BuildScreen returns the grid's transform, the parent of all
 * buttons, so Run can shift everything by changing one position. The host steps once before
 * anything is read, which keeps the first frame out of the figures.
 */
using System.Collections.Generic;
using Zelk.Benchmarks.Harness;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Benchmarks;

/// <summary>A screen of a hundred buttons, each made of five sprites and a label, with the pointer on one.</summary>
internal sealed class WidgetBenchmark : IBenchmark
{
    private const int BUTTONS = 100;
    private const int SPRITES_EACH = 5;
    private const int SIDE = 64;

    public IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        var grid = BuildScreen();
        // A centred grid of 10 by 10 has four cells meeting in its middle; half a cell, 32 each
        // way, moves the pointer from that corner onto one button.
        host.Input.Move(Screen.Size / 2 + Vector2.One * SIDE / 2);
        host.StepFor(1);

        const string SCREEN = "500 widgets and 100 labels";
        int calls = ((RecordingBackend)Compositor.Backend).Batches.Count;
        return
        [
            new($"{SCREEN}, unchanged: draw calls", calls, Unit.Count) { AtMost = 10 },
            new($"{SCREEN}, unchanged: allocated per frame", Measure.Bytes(Rest), Unit.Bytes) { AtMost = 0 },
            new($"{SCREEN}, unchanged: a frame", Measure.Seconds(Rest), Unit.Seconds),
            new($"{SCREEN}, all moving: a frame", Measure.Seconds(Move), Unit.Seconds),
        ];

        void Rest() => host.Step();

        void Move()
        {
            // From zero this gives (0, 1, 0) and then zero again, so the grid moves in every frame
            // without drifting away.
            grid.LocalPosition = Vector3.Up - grid.LocalPosition;
            host.Step();
        }
    }

    private static Transform BuildScreen()
    {
        var root = new SceneObject().Add<WidgetRoot>().Transform;
        new SceneObject("Camera", root).Add<EventCamera>().Camera.HalfHeight = 1;
        var texture = new ImageTexture(SIDE, SIDE);
        var atlas = new Atlas(texture, [new Sprite(texture) { Name = "frame", Border = new Border(8, 8, 8, 8) }]);

        var grid = new SceneObject("Grid", root).Add<Grid>();
        (grid.PerLine, grid.Pivot, grid.CellSize) = (10, Pivot.Center, new Vector2(SIDE, SIDE));
        for (int i = 0; i < BUTTONS; i++)
        {
            var button = AddSprite(grid.Transform).SceneObject.Add<Button>();
            // Starts at 1 because the button's own sprite is the first of the five.
            for (int part = 1; part < SPRITES_EACH; part++)
                AddSprite(button.Transform);
            new SceneObject("Label", button.Transform).Add<PlainLabel>(label =>
                (label.text, label.Depth, label.Margin) = ($"Hero {i}", 1, Vector4.Zero));
        }
        return grid.Transform;

        SpriteWidget AddSprite(Transform parent) => new SceneObject("Sprite", parent)
            .Add<SpriteWidget>(sprite => (sprite.Atlas, sprite.Sprite) = (atlas, "frame"));
    }
}
