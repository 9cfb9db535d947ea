/*
 * Runs the screen, camera and Gaussian blurs and the blur mask in a headless host, and checks what
 * they draw, hand out and keep. A test adds its effect, steps some frames and then reads three
 * records: the batches kept by the recording backend, the snapshots collected by the receivers,
 * and the static count of rented textures. That count shows whether textures go back once
 * receivers return them or the effect is destroyed.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI;

public sealed class BlurTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the host exists before the camera object and the
    /// material are made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SceneObject camera = new();
    /// <summary>
    /// The two passes have the indices 0 and 1, so one blur iteration shows up in PassesOf as the
    /// pair 0, 1.
    /// </summary>
    private readonly Material twoPasses = new(Shader.Parse("#shader Blur\n#pass\nacross\n#pass\ndown"));
    private readonly List<RenderTexture?> snapshots = [];

    public BlurTests() => camera.Add<Camera>();

    /// <summary>
    /// Holds the batches of the last frame only: the Gaussian test steps twice and finds six
    /// entries the second time, not nine.
    /// </summary>
    private static IEnumerable<RecordedBatch> Drawn => ((RecordingBackend)Compositor.Backend).Batches;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_snapshot_is_shared_until_every_receiver_has_returned_it()
    {
        var effect = AddBlur<ScreenBlurEffect>();
        effect.EnableBlurRender(snapshots.Add);
        effect.EnableBlurRender(snapshots.Add);

        // Both requests are served by one rendering: three iterations of two passes give six
        // batches, where a rendering for each receiver would give twelve.
        host.Step();
        Assert.Equal([0, 1, 0, 1, 0, 1], PassesOf(twoPasses));
        Assert.Equal(2, twoPasses.GetNumber("_BlurSize"));

        // A further frame delivers nothing more, as the list still holds two entries, and the
        // effect has switched itself off.
        host.Step();
        var snapshot = snapshots[0]!;
        Assert.Equal([snapshot, snapshot], snapshots);
        Assert.Equal((480, 270, false), (snapshot.Width, snapshot.Height, effect.Enabled));

        // One texture went to two receivers, so it stays rented after the first return and is
        // released by the second.
        snapshot.Return();
        Assert.Equal(1, RenderTexture.RentedCount);
        snapshot.Return();
        Assert.Equal(0, RenderTexture.RentedCount);
    }

    [Fact]
    public void A_receiver_may_throw_or_ask_for_another_snapshot()
    {
        var effect = AddBlur<ScreenBlurEffect>();
        effect.EnableBlurRender(_ => throw new InvalidOperationException());
        // This request is made while the snapshots are being handed out, so the list of receivers
        // must stand being added to at that moment. The exception of the receiver before it must
        // not stop the delivery either.
        effect.EnableBlurRender(_ => effect.EnableBlurRender(snapshots.Add));

        host.Step(2);
        Assert.NotNull(Assert.Single(snapshots));
    }

    /// <summary>
    /// The screen is 1920 wide. A divisor of 0 gives the full width, and 1920 / 5000, which would
    /// be 0 in whole numbers, is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1920)]
    [InlineData(5000, 1)]
    public void Any_divisor_gives_a_texture(int divisor, int width)
    {
        AddBlur<ScreenBlurEffect>().EnableBlurRender(snapshots.Add, new BlurData { blur_down_sample = divisor });

        host.Step();
        Assert.Equal(width, snapshots.Single()!.Width);
    }

    [Fact]
    public void Without_a_material_the_receivers_get_nothing()
    {
        // Added without AddBlur, so no material is set. The receiver is still called, with null,
        // and is not left waiting.
        camera.Add<ScreenBlurEffect>().EnableBlurRender(snapshots.Add);

        host.Step();
        Assert.Null(Assert.Single(snapshots));
    }

    [Fact]
    public void A_camera_blur_keeps_its_two_textures_until_it_is_destroyed()
    {
        var effect = AddBlur<CameraBlurEffect>();
        effect.EnableBlurRender(new BlurData { blur_iteration = 1, blur_down_sample = 2 });

        // Three frames are run, yet two textures are rented and not six: they are used again from
        // frame to frame.
        host.Step(3);
        Assert.Equal([0, 1], PassesOf(twoPasses));
        Assert.Equal(2, RenderTexture.RentedCount);

        effect.DestroyNow();
        Assert.Equal(0, RenderTexture.RentedCount);
    }

    [Fact]
    public void A_gaussian_blur_passes_the_frame_on_until_it_has_a_shader()
    {
        var effect = camera.Add<GaussianBlur>();
        host.Step();
        // A null width stands for a batch drawn to the screen and not to a texture.
        Assert.Equal([1920, 1920, null], Drawn.Select(drawn => drawn.Target?.Width));

        // With a shader, three draws at a quarter of the width (1920 / 4 = 480) come before the
        // three that were there already. The small textures are given back within the frame, hence
        // the count of 0.
        effect.shader = Shader.Parse("#shader Gaussian");
        host.Step();
        Assert.Equal([480, 480, 480, 1920, 1920, null], Drawn.Select(drawn => drawn.Target?.Width));
        Assert.Equal(0, RenderTexture.RentedCount);
    }

    [Fact]
    public void A_blur_mask_shows_the_main_camera_and_leaves_it_drawing_to_the_screen()
    {
        var main = camera.Get<Camera>()!;
        main.IsMain = true;
        var widget = new SceneObject().Add<TextureWidget>();
        var mask = widget.SceneObject.Add<GaussianBlurMask>(added => added.shader = Shader.Parse("#shader Gaussian"));

        host.Step(2);
        // The widget shows a full-width texture, the only one rented, while the camera's own
        // target is still null after the frame.
        Assert.Equal((1920, 1), (widget.mainTexture!.Width, RenderTexture.RentedCount));
        Assert.Null(main.Target);
        Assert.Empty(host.Errors);

        mask.DestroyNow();
        Assert.Equal(0, RenderTexture.RentedCount);
    }

    private static IEnumerable<int> PassesOf(Material material) =>
        Drawn.Where(drawn => drawn.Batch.Material == material).Select(drawn => drawn.Batch.Pass);

    private T AddBlur<T>() where T : BlurEffect, new() => camera.Add<T>(effect => effect.blur_mat = twoPasses);
}
