/*
 * Checks what the compositor draws, and the camera, textures and shaders that it works with.
 * Drawing tests build a scene, mostly with Dot, step the host and read the recorded batches and
 * quads; a dot's x position identifies its quad. The base class supplies the host and the camera,
 * and its Dispose fails a test that leaves errors in the log, so a test that causes one on purpose
 * has to clear it.
 */
using System;
using System.IO;
using System.Linq;
using SkiaSharp;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tests.Rendering;

public sealed class CompositorTests : DrawingTest
{
    [Fact]
    public void Quads_sort_by_order_queue_distance_and_age_and_like_neighbours_share_a_batch()
    {
        // Each x is the dot's expected place in the drawing order. Order counts first, so 6 comes
        // last despite its low queue; then the queue puts 5 behind 2 to 4; then the farther 2 goes
        // before 3 and 4, which follow by age.
        Dot(6, order: 1).OwnMaterial().Queue = 1;
        Dot(5).OwnMaterial().Queue = 3001;
        var older = Dot(3);
        Dot(4);
        Dot(2).Transform.Position += Vector3.Forward;
        Dot(1, order: -1);
        Dot(0).SceneObject.Layer = 5;
        // A mask of 1 holds only layer 0, so the dot on layer 5 must not be drawn.
        camera.LayerMask = 1;
        // Switching a renderer off and on must not make it younger: 3 is still expected before 4.
        older.Enabled = false;
        older.Enabled = true;

        host.Step();

        Assert.Equal([1, 2, 3, 4, 5, 6], Quads.Select(quad => Scalar.Round(CenterOf(quad).x)));
        // Dots 1 to 4 share a batch although their order and distance differ, while 5 and 6 have
        // materials of their own.
        Assert.Equal([4, 1, 1], Batches.Select(batch => batch.QuadCount));
        AssertFramesAllocateNothing();
    }

    [Fact]
    public void A_renderer_that_throws_or_has_lost_its_texture_costs_only_its_own_quads()
    {
        // The triangle refers to vertices 1 and 2, but the mesh has only one position.
        new SceneObject().Add<MeshRenderer>().Mesh = new Mesh { Positions = [Vector3.Zero], Triangles = [0, 1, 2] };
        var orphan = Dot(1);
        orphan.Sprite = new Sprite(new ImageTexture(1, 1));
        orphan.Sprite.Texture.DestroyNow();
        Dot(2);

        host.Step();

        AssertNear(new Vector3(2, 0, 0), CenterOf(Assert.Single(Quads)));
        // Two renderers are broken, but only one error is expected in the log.
        Assert.Single(host.Errors);
        host.ClearLog();
    }

    /// <summary>
    /// The borders are 1 and 3 wide. At width 10 they fit, with cuts at -5 + 1 = -4 and 5 - 3 = 2.
    /// At width 2 they shrink by 2 / 4 to 0.5 and 1.5, which leaves a middle of no width at -0.5.
    /// </summary>
    [Theory]
    [InlineData(10, new float[] { -5, -4, 2, 5 })]
    [InlineData(2, new float[] { -1, -0.5f, -0.5f, 1 })]
    public void A_stretched_sprite_keeps_its_borders_while_they_fit(float width, float[] cuts)
    {
        var dot = Dot(0);
        dot.Sprite = new Sprite(new ImageTexture(8, 8)) { Border = new Border(1, 0, 3, 0), PixelsPerUnit = 1 };
        dot.Size = new Vector2(width, 1);

        host.Step();

        Assert.Equal(cuts, Quads[..3].Select(quad => quad[0].position.x).Append(Quads[2][3].position.x));
        Assert.Equal([0, 1 / 8f, 5 / 8f], Quads[..3].Select(quad => quad[0].uv.x));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Camera_conversions_agree_with_what_is_drawn(bool isOrthographic)
    {
        (camera.IsOrthographic, camera.Near, camera.Viewport) = (isOrthographic, 0.3f, new Rect(0.5f, 0, 0.5f, 1));
        camera.Transform.Position = new Vector3(100, 0, -540 / MathF.Tan(MathF.PI / 6));
        // The camera's scale must not matter: no expected number below depends on the 7.
        camera.Transform.LocalScale = Vector3.One * 7;
        var point = new Vector3(340, 270, 0);

        var screen = camera.ScreenFromWorld(point);
        var clip = System.Numerics.Vector4.Transform((System.Numerics.Vector3)point, camera.WorldToClip);
        var ray = camera.RayThrough(screen);

        // The viewport is the right half of a picture 1920 wide, so its centre is at 1440. One
        // unit is one pixel at this distance, which gives 1440 + 340 - 100 = 1680 and 540 + 270 =
        // 810.
        AssertNear(new Vector3(1680, 810, -camera.Transform.Position.z), screen);
        AssertNear(point, camera.WorldFromScreen(screen));
        AssertNear(new Vector2(0.5f, 0.5f), new Vector2(clip.X, clip.Y) / clip.W);
        Assert.InRange(clip.Z / clip.W, -1, 1);
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void An_effect_that_writes_nothing_leaves_the_picture_and_returned_textures_are_reused_then_freed()
    {
        var effect = camera.SceneObject.Add<OneLook>();
        Dot(0);

        host.Step();

        Assert.Equal((1920, 1080), (effect.Seen!.Width, effect.Seen.Height));
        // The dot goes into the texture that the effect gets as its source, and a second batch,
        // without a target texture, still shows the picture.
        Assert.Equal([effect.Seen, null], Batches.Select(batch => batch.Target));
        Assert.Equal(0, RenderTexture.RentedCount);

        var again = RenderTexture.Rent(1920, 1080);
        Assert.Same(effect.Seen, again);
        again.Return();
        // The second return must do nothing. If it put the texture back twice, the two rentals
        // below could get the same one.
        again.Return();
        Assert.NotSame(RenderTexture.Rent(1920, 1080), RenderTexture.Rent(1920, 1080));
        again.Return();
        host.StepFor(3);
        Assert.True(again.IsDestroyed);
    }

    [Fact]
    public void A_loaded_shader_hides_the_built_in_one_of_its_name_until_it_is_destroyed()
    {
        var builtIn = Shader.Find(Shader.ADDITIVE);
        var loaded = Shader.Parse($"#shader {Shader.ADDITIVE}\r\nuniform vec2 _A;\r\n#pass one\r\n1\r\n#pass\r\n2");

        Assert.Same(loaded, Shader.Find(Shader.ADDITIVE));
        Assert.Equal([new ShaderProperty("_A", 2)], loaded.Properties);
        // The uniform stands before the first #pass, so both passes must contain it.
        Assert.Equal(2, loaded.Passes.Count(pass => pass.Contains("_A")));
        loaded.DestroyNow();
        Assert.Same(builtIn, Shader.Find(Shader.ADDITIVE));
        Assert.Throws<InvalidDataException>(() => Shader.Parse("#shader A\n#blend stir"));
    }

    [Fact]
    public void An_image_is_decoded_premultiplied_with_its_bottom_row_first()
    {
        using var bitmap = new SKBitmap(1, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.SetPixel(0, 0, new SKColor(255, 0, 0, 128));
        bitmap.SetPixel(0, 1, SKColors.Blue);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        // The blue bottom row comes first. The red one is multiplied by its alpha: 255 * 128 / 255
        // = 128.
        Assert.Equal([0, 0, 255, 255, 128, 0, 0, 128], ImageTexture.Decode(png.AsSpan()).Pixels.ToArray());
        Assert.Throws<InvalidDataException>(() => ImageTexture.Decode("no image"u8));
    }

    [Fact]
    public void Released_pixels_come_back_from_the_file_and_written_ones_are_never_lost()
    {
        using var bitmap = new SKBitmap(1, 2);
        bitmap.Erase(SKColors.Blue);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var texture = ImageTexture.Decode(png.AsSpan());

        texture.ReleasePixels();
        texture.Write(0, 0, 1, 1, [1, 2, 3, 4]);
        // The pixels now differ from the file, so this release must not drop them. The written
        // block is the top row, hence the last four bytes.
        texture.ReleasePixels();

        Assert.Equal([0, 0, 255, 255, 1, 2, 3, 4], texture.Pixels.ToArray());
    }

    private static SpriteRenderer Dot(float x, int order = 0)
    {
        var dot = new SceneObject().Add<SpriteRenderer>();
        (dot.Sprite, dot.Order, dot.Transform.Position) = (new Sprite(Texture.White), order, new Vector3(x, 0, 0));
        return dot;
    }

    private sealed class OneLook : ImageEffect
    {
        public RenderTexture? Seen { get; private set; }

        /// <summary>
        /// It switches itself off after one call, so Seen keeps the source of that frame, and it
        /// leaves the destination untouched.
        /// </summary>
        protected internal override void OnRendered(RenderTexture source, RenderTexture destination) =>
            (Seen, Enabled) = (source, false);
    }
}
