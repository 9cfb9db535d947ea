/*
 * Measures 2,000 quads that change place in every frame, once as engine sprites and once as direct
 * Raylib calls. Run first counts batches on a headless host, which needs no display, then opens a
 * window and alternates rounds of the two paths. Both take their positions from PlaceOf, which
 * reads the shared frame counter, so Move and DrawBare each advance that counter before they place
 * anything.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Raylib_cs;
using Zelk.Benchmarks.Harness;
using Zelk.Desktop;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Color = Raylib_cs.Color;
using Transform = Zelk.Engine.Scenes.Transform;

namespace Zelk.Benchmarks;

/// <summary>Moving sprites of one texture, against the same quads sent straight to the window library.</summary>
internal sealed class SpriteBenchmark : IBenchmark
{
    private const int SPRITES = 2000;
    private const int COLUMNS = 50;
    private const int SPACING = 24;
    private const int FRAMES = 100;
    private const int ROUNDS = 15;

    // A small window and small quads, so that filling pixels does not hide the work before it.
    private const int SIDE = 12;
    /// <summary>
    /// DrawBare divides place and scale by this too, so a quad of 12 pixels covers 3 in the reduced
    /// window.
    /// </summary>
    private const int REDUCTION = 4;

    private int frame;

    /// <summary>
    /// As an iterator this runs only while it is enumerated, and the window stays open until the
    /// enumeration ends.
    /// </summary>
    public IEnumerable<Figure> Run()
    {
        yield return new("2,000 moving sprites, batches", CountBatches(), Unit.Count) { AtMost = 1 };
        if (!Display.IsAvailable)
        {
            Console.Error.WriteLine(Display.MISSING);
            yield break;
        }

        using var host = WindowHost.Stepped(Screen.DESIGN_WIDTH / REDUCTION, Screen.DESIGN_HEIGHT / REDUCTION);
        // With vertical sync on, a frame would wait for the display, and both timings would show
        // that wait instead of the work.
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        var texture = Raylib.LoadTextureFromImage(Raylib.GenImageColor(SIDE, SIDE, Color.White));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var sprites = CreateSprites();

        // In turns, so that both meet the same load; the fastest round of each is the least disturbed.
        double floor = double.MaxValue, frameTime = double.MaxValue;
        for (int round = 0; round < ROUNDS; round++)
        {
            floor = Math.Min(floor, Measure.SecondsOfRuns(FRAMES, () => DrawBare(texture)));
            frameTime = Math.Min(frameTime, Measure.SecondsOfRuns(FRAMES, Step));
        }
        yield return new("2,000 moving sprites, a frame", frameTime, Unit.Seconds) { Floor = floor, AtMost = 2 };
        yield return new("2,000 moving sprites, allocated", Measure.Bytes(Step), Unit.Bytes) { AtMost = 0 };

        void Step()
        {
            Move(sprites);
            host.Step();
        }
    }

    private static Transform[] CreateSprites()
    {
        new SceneObject().Add<Camera>().Transform.Position = Screen.Size / 2;
        var texture = new ImageTexture(SIDE, SIDE);
        texture.WriteCoverage(0, 0, SIDE, SIDE, [.. Enumerable.Repeat(byte.MaxValue, SIDE * SIDE)]);
        // All renderers share this one sprite and texture; the limit of one batch rests on that.
        var sprite = new Sprite(texture) { PixelsPerUnit = 1 };
        return [.. Enumerable.Range(0, SPRITES).Select(_ => Create().Transform)];

        SpriteRenderer Create() => new SceneObject().Add<SpriteRenderer>(renderer => renderer.Sprite = sprite);
    }

    private int CountBatches()
    {
        using var host = new HeadlessHost();
        Move(CreateSprites());
        host.Step();
        return ((RecordingBackend)Compositor.Backend).Batches.Count;
    }

    /// <summary>
    /// In frame 130, index 51 is in column 1 and row 1: x = 24 + 30 = 54 and y = 24. The shift runs
    /// from 0 to 99 and starts over.
    /// </summary>
    private Vector2 PlaceOf(int index) => new(index % COLUMNS * SPACING + frame % FRAMES, index / COLUMNS * SPACING);

    private void Move(Transform[] sprites)
    {
        frame++;
        for (int i = 0; i < sprites.Length; i++)
            sprites[i].LocalPosition = PlaceOf(i);
    }

    private void DrawBare(Texture2D texture)
    {
        frame++;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        for (int i = 0; i < SPRITES; i++)
        {
            var place = PlaceOf(i) / REDUCTION;
            Raylib.DrawTextureEx(texture, new(place.x, place.y), rotation: 0, scale: 1f / REDUCTION, Color.White);
        }
        Raylib.EndDrawing();
    }
}
