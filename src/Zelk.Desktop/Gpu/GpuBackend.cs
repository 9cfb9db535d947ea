using System;
using System.Collections.Generic;
using System.Linq;
using Raylib_cs;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Color = Zelk.Engine.Geometry.Color;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Shader = Zelk.Engine.Rendering.Shader;

namespace Zelk.Desktop.Gpu;

/// <summary>Draws the engine's batches into the open window, at its real resolution and between black bars.</summary>
internal sealed class GpuBackend : IRenderBackend
{
    private readonly Dictionary<ProgramKey, GpuProgram?> programs = [];
    private readonly GpuTextures textures = new();
    private readonly QuadBuffer buffer = new();
    private Matrix4x4 projection;
    private PixelArea targetArea;
    private PixelArea viewportArea;

    // The window library remembers the blend of an earlier window, and would skip setting the same one again.
    public GpuBackend() => Rlgl.SetBlendMode(BlendMode.Alpha);

    /// <summary>The part of the window that shows the design screen.</summary>
    public static PixelArea Picture => Window.Fit(Screen.Width, Screen.Height);

    public static PixelArea Window => new(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void BeginFrame()
    {
        Rlgl.DisableFramebuffer();
        if (Picture != Window)
            Fill(Window, Color.Black);
    }

    public void SetTarget(RenderTexture? target, Rect viewport, in Matrix4x4 worldToClip)
    {
        Rlgl.EnableFramebuffer(target is null ? 0 : textures.FramebufferOf(target));
        targetArea = target is null ? Picture : new PixelArea(0, 0, target.Width, target.Height);
        viewportArea = targetArea.Part(viewport);
        projection = worldToClip;
        Rlgl.Viewport(viewportArea.X, viewportArea.Y, viewportArea.Width, viewportArea.Height);

        // A negative scale turns quads over, and they must still show.
        Rlgl.DisableBackfaceCulling();
    }

    public void Clear(Color color) => Fill(viewportArea, color);

    public void Draw(in Batch batch, ReadOnlySpan<Vertex> quads)
    {
        var key = new ProgramKey(batch.Material.Shader, batch.Pass, batch.Clip is not null, batch.Masking);
        if (!programs.TryGetValue(key, out var program))
            programs[key] = program = GpuProgram.Compile(key);
        if (program is null)
            return;

        // The blend comes first: changing it makes the window library drop its bindings.
        Use(key.Shader.Blend);
        if (batch.Mask is not null)
            Bind(GpuProgram.MASK_SLOT, batch.Mask);
        Bind(GpuProgram.IMAGE_SLOT, batch.Texture);
        program.Use(batch, projection, targetArea, viewportArea);
        buffer.Draw(quads);
    }

    public void EndFrame() => Rlgl.DisableFramebuffer();

    public void Release(Texture texture) => textures.Release(texture);

    public void Release(Shader shader)
    {
        foreach (var (key, program) in programs.Where(entry => entry.Key.Shader == shader).ToList())
        {
            program?.Release();
            programs.Remove(key);
        }
    }

    public void SweepWhenQuiet() => textures.SweepWhenQuiet();

    private void Bind(int slot, Texture texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(textures.IdOf(texture));
    }

    private static void Fill(PixelArea area, Color color)
    {
        PackedColor fill = new Color(color.r * color.a, color.g * color.a, color.b * color.a, color.a);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        Rlgl.ClearColor(fill.R, fill.G, fill.B, fill.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    private static void Use(Blend blend)
    {
        if (blend == Blend.Replace)
        {
            Rlgl.DisableColorBlend();
            return;
        }

        var (source, target) = blend switch
        {
            Blend.Add => (Rlgl.ONE, Rlgl.ONE),
            Blend.Multiply => (Rlgl.DST_COLOR, Rlgl.ONE_MINUS_SRC_ALPHA),
            _ => (Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA),
        };
        // Light and shade change the colour of a render texture, but not how much it hides.
        var (sourceAlpha, targetAlpha) = blend == Blend.Over ? (source, target) : (Rlgl.ZERO, Rlgl.ONE);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactorsSeparate(source, target, sourceAlpha, targetAlpha, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }
}
