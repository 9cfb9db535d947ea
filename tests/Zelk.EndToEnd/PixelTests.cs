/*
 * Draws small scenes in a window host that is stepped by hand, captures the picture and compares
 * single pixels with colours worked out beforehand. The constructor makes the main camera with a
 * dark blue background, and each test adds its squares, cameras or effects before it captures.
 * Points are given in design units from the centre with y upwards, and PixelAt turns them into
 * pixels of the reduced picture. Log entries are gathered throughout, and Dispose fails a test
 * that leaves any in the list.
 */
using System;
using System.Collections.Generic;
using System.IO;
using SkiaSharp;
using Zelk.Desktop;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.EndToEnd;

public sealed class PixelTests : IDisposable
{
    // A quarter of the design size, with a bar of 20 pixels above and below.
    private const int WIDTH = 480;
    private const int HEIGHT = 310;
    private const int REDUCTION = 4;
    /// <summary>
    /// Allowed on each colour channel, for rounding in the blending and the scaling.
    /// </summary>
    private const int TOLERANCE = 3;

    /// <summary>
    /// Made by the field initializer, so the host is there before the constructor body creates the
    /// first scene object.
    /// </summary>
    private readonly WindowHost host = WindowHost.Stepped(WIDTH, HEIGHT);
    private readonly List<LogEntry> log = [];
    private readonly Camera camera;

    public PixelTests()
    {
        Log.Written += log.Add;
        camera = new SceneObject().Add<Camera>();
        camera.Background = Color.Parse("#000080");
    }

    public void Dispose()
    {
        // The host goes first, so that whatever is logged while it closes is also checked.
        host.Dispose();
        Assert.Empty(log);
    }

    [Fact]
    public void Sprites_stack_by_order_then_queue_and_blend_with_what_is_below()
    {
        // Red lies on top although green has the far higher queue and comes later, since the queue
        // only decides between equal orders, as it does for yellow and cyan at -300.
        Square(-600, "#ff0000", order: 2);
        Square(-600, "#00ff00", order: 1).OwnMaterial().Queue = 5000;
        Square(-300, "#ffff00").OwnMaterial().Queue = 3001;
        Square(-300, "#00ffff");
        // Alpha 0x80 is about half: half of red 255 gives 0x80, and half of the background's blue
        // 0x80 stays, 0x40.
        Square(0, "#ff000080");
        // Adding keeps all of what is below: red is half of 0x80, 0x40, and blue is 0x80 plus half
        // of 0x40, 0xa0.
        Square(300, "#80004080").OwnMaterial().Shader = Shader.Find(Shader.ADDITIVE)!;
        // A negative scale turns the square's corners round, and it must still be drawn.
        Square(600, "#ffffff").Transform.LocalScale = new Vector3(-1, 1, 0);

        // The last three points test the bars: y 530 falls on row 22, just inside the scene, while
        // 560 and -560 fall on rows 15 and 295, in the black.
        Expect(
            (-600, 0, "#ff0000"), (-300, 0, "#ffff00"), (0, 0, "#800040"), (300, 0, "#4000a0"), (600, 0, "#ffffff"),
            (0, 530, "#000080"), (0, 560, "#000000"), (0, -560, "#000000"));
    }

    [Fact]
    public void A_render_texture_shows_upright_what_another_camera_saw()
    {
        // One column of two pixels, red first and green second; red must show on top.
        var flag = new ImageTexture(1, 2);
        flag.Write(0, 0, 1, 2, [255, 0, 0, 255, 0, 255, 0, 255]);
        var hidden = Square(0, "#ffffff");
        (hidden.Sprite, hidden.Size, hidden.SceneObject.Layer) = (new Sprite(flag), new Vector2(1080, 1080), 1);
        var picture = RenderTexture.Rent(64, 64);
        // Mask 0b10 takes in layer 1 alone and 0b01 layer 0, so the main camera sees the flag only
        // through the texture. Depth -1 puts the second camera before it, so the texture is filled
        // when it is shown.
        var second = new SceneObject().Add<Camera>();
        (second.Target, second.LayerMask, second.Depth, camera.LayerMask) = (picture, 0b10, -1, 0b01);
        Square(600, "#ffffff").Sprite = new Sprite(picture);

        Expect((600, 80, "#ff0000"), (600, -80, "#00ff00"), (0, 0, "#000080"));

        // Full coverage turns the first pixel white and leaves the second green, and the change
        // must come through the second camera again.
        flag.WriteCoverage(0, 0, 1, 1, [255]);
        Expect((600, 80, "#ffffff"), (600, -80, "#00ff00"));
    }

    [Fact]
    public void An_image_effect_blurs_what_all_cameras_before_it_drew()
    {
        Square(0, "#ffffff");
        // This camera draws no layer and keeps the colours already there, so its effect has only
        // the first camera's picture to work on.
        var second = new SceneObject().Add<Camera>();
        (second.ClearMode, second.LayerMask, second.Depth) = (ClearMode.DepthOnly, 0, 1);
        var blur = second.SceneObject.Add<Blur>();

        using (var picture = host.Capture())
        {
            // The square ends at 100 and the background has no red, so red at 110 can only have
            // spread from the square. One point lies beside it and one below, to test both
            // directions.
            Assert.InRange(PixelAt(picture, 110, 0).Red, 20, 127);
            Assert.InRange(PixelAt(picture, 0, -110).Red, 20, 127);
        }
        Expect((0, 0, "#ffffff"), (400, 0, "#000080"));

        blur.Enabled = false;
        Expect((110, 0, "#000080"));
        // Counts the textures still rented, so one that the blur failed to return would show here.
        Assert.Equal(0, RenderTexture.RentedCount);
    }

    [Fact]
    public void Masks_and_clip_areas_cut_what_they_apply_to()
    {
        // The mask covers y 0 but not y 80, and reaches the orders 1 and 2. The square of order 3
        // is therefore whole, although it asks to be drawn outside.
        var mask = new SceneObject().Add<SpriteMask>();
        (mask.Sprite, mask.BackOrder, mask.FrontOrder) = (new Sprite(Texture.White) { PixelsPerUnit = 1 }, 0, 2);
        mask.Transform.LocalScale = new Vector3(2000, 100, 1);
        Square(-600, "#ff0000", order: 1).Masking = Masking.Inside;
        Square(-300, "#ff0000", order: 2).Masking = Masking.Outside;
        Square(0, "#ff0000", order: 3).Masking = Masking.Outside;
        Compositor.Add(new ClippedBand());

        Expect(
            (-600, 0, "#ff0000"), (-600, 80, "#000080"), (-300, 0, "#000080"), (-300, 80, "#ff0000"),
            (0, 0, "#ff0000"), (190, 0, "#000080"), (302, 0, "#00823f"), (500, 0, "#00ff00"), (810, 0, "#000080"));
    }

    [Fact]
    public void An_image_drawn_far_below_its_size_shows_the_mean_of_its_pixels()
    {
        // Columns a pixel wide, red and blue by turns, in a file of odd sides, so that each halving drops a column.
        using var stripes = new SKBitmap(new SKImageInfo(515, 257, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int x = 0; x < stripes.Width; x++)
        {
            for (int y = 0; y < stripes.Height; y++)
                stripes.SetPixel(x, y, x % 2 == 0 ? SKColors.Red : SKColors.Blue);
        }
        using var file = stripes.Encode(SKEncodedImageFormat.Png, quality: 100);
        // About 515 columns fall on 50 pixels, so a pixel that took a single column would be pure
        // red or blue instead of their mean, 0x80 of each.
        Square(0, "#ffffff").Sprite = new Sprite(ImageTexture.Decode(file.AsSpan()));

        Expect((-60, 0, "#800080"), (-13, 30, "#800080"), (0, 0, "#800080"), (41, -50, "#800080"));
    }

    [Fact]
    public void Every_shader_compiles_and_a_broken_one_is_reported_once()
    {
        string[] builtIn = ["Zelk/Sprite_Clip", "Zelk/Particles Additive Area Clip", Shader.SKELETON_CLIP, "Zelk/Gray"];
        var target = RenderTexture.Rent(4, 4);
        foreach (string name in builtIn)
            target.CopyFrom(Texture.White, new Material(Shader.Find(name)!));
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Shaders")))
            target.CopyFrom(Texture.White, new Material(Shader.Parse(File.ReadAllText(file))));
        Assert.Empty(log);

        Square(0, "#ffffff").Material = new Material(Shader.Parse("#shader Broken\nvec4 shade() { return nothing; }"));
        // Two steps draw the broken shader twice, yet only one entry may appear.
        host.Step(2);
        Assert.Contains("Broken", Assert.Single(log).Message);
        // The expected entry is removed, since Dispose demands an empty list.
        log.Clear();
    }

    /// <summary>
    /// The square is centred on y 0 and reaches 100 units each way, 50 pixels across in the
    /// picture, so squares 300 apart do not touch.
    /// </summary>
    private static SpriteRenderer Square(float x, string color, int order = 0)
    {
        var square = new SceneObject().Add<SpriteRenderer>();
        square.Transform.Position = new Vector3(x, 0, 0);
        (square.Sprite, square.Size) = (new Sprite(Texture.White), new Vector2(200, 200));
        (square.Color, square.Order) = (Color.Parse(color), order);
        return square;
    }

    /// <summary>
    /// Rows count from the top, hence the minus: (0, 530) becomes column 240, row 22.
    /// </summary>
    private static SKColor PixelAt(SKBitmap picture, int x, int y) =>
        picture.GetPixel((WIDTH * REDUCTION / 2 + x) / REDUCTION, (HEIGHT * REDUCTION / 2 - y) / REDUCTION);

    private void Expect(params (int X, int Y, string Color)[] points)
    {
        using var picture = host.Capture();
        Assert.All(points, point =>
        {
            var (wanted, seen) = (SKColor.Parse(point.Color), PixelAt(picture, point.X, point.Y));
            int[] differences = [wanted.Red - seen.Red, wanted.Green - seen.Green, wanted.Blue - seen.Blue];
            Assert.True(Array.TrueForAll(differences, off => Math.Abs(off) <= TOLERANCE), $"It is {seen}.");
        });
    }

    private sealed class Blur : ImageEffect
    {
        private readonly Material material =
            new(Shader.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Shaders/Blur.shader"))));

        /// <summary>
        /// The two passes need a texture between them, which is rented for this call and returned
        /// before it ends.
        /// </summary>
        protected internal override void OnRendered(RenderTexture source, RenderTexture destination)
        {
            var halfway = RenderTexture.Rent(source.Width, source.Height);
            material.SetNumber("_BlurSize", 3);
            halfway.CopyFrom(source, material, 0);
            destination.CopyFrom(halfway, material, 1);
            halfway.Return();
        }
    }

    private sealed class ClippedBand : IDrawable
    {
        public int Id => 0;

        public int Layer => 0;

        public void Draw(DrawList list)
        {
            // The quad runs from x 150 to 900, past both ends of the clip area. The edge fades
            // over 200 units: at 302 it is 102/200, or 51%, opaque, which gives green 0x82 over
            // blue 0x3f.
            var clip = new ClipArea(new Vector2(200, -500), new Vector2(800, 500), new Vector2(200, 0));
            var quad = list.AddQuads(new DrawStyle(Material.Default, null, 0) { Clip = clip }, 1);
            Quad.Write(quad, new Rect(150, -50, 750, 100), default, new Color(0, 1, 0), Scene.Roots[0].ToWorld);
        }
    }
}
