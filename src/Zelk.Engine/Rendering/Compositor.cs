/*
 * Draws a frame by sending the cameras' batches to the backend in order of depth, running image
 * effects on each readable picture and laying the overlay on top. The host calls DrawFrame in its
 * render phase, while Camera.Render enters Render directly. Render fills the one shared DrawList,
 * sorts it and drains it batch by batch, painting masks where batches ask for them. Only then do
 * effects run, because their callbacks may enter Render again and reuse the same list and mask
 * painter.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Geometry;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Engine.Rendering;

/// <summary>Makes the picture of a frame: each camera's batches in turn, followed by its image effects.</summary>
public sealed class Compositor
{
    private static readonly HostLocal<Compositor> instance = new(() => new Compositor());
    private static readonly Rect whole = new(0, 0, 1, 1);
    private static readonly Rect clipSpace = new(-1, -1, 2, 2);

    /// <summary>
    /// A set has no dependable order, so drawables that tie on order, queue and distance are put in
    /// order by their id when the DrawList sorts.
    /// </summary>
    private readonly HashSet<IDrawable> drawables = [];
    private readonly List<Camera> frameCameras = [];
    private readonly List<ImageEffect> cameraEffects = [];
    private readonly DrawList list = new();
    private IRenderBackend backend = new RecordingBackend();
    private Material? plainCopy;

    /// <summary>
    /// The first use of Current runs this, so no frame is drawn until something touches the
    /// compositor.
    /// </summary>
    private Compositor() => Host.Current.Each(FramePhase.Render, DrawFrame);

    /// <summary>A <see cref="RecordingBackend"/> until a window puts its own in place.</summary>
    public static IRenderBackend Backend
    {
        get => Current.backend;
        set => Current.backend = value;
    }

    internal static Compositor Current => instance.Value;

    /// <summary>Null while nothing has been drawn, as in a tool that runs without a host.</summary>
    internal static IRenderBackend? BackendInUse => instance.Existing?.backend;

    /// <summary>The enabled ones, as are the effects and the masks.</summary>
    internal List<Camera> Cameras { get; } = [];

    internal List<ImageEffect> Effects { get; } = [];

    /// <summary>Drawn over the finished picture, in screen points.</summary>
    internal IDrawable? Overlay { get; set; }

    internal MaskPainter Masks { get; } = new();

    internal RenderTexturePool Pool { get; } = new();

    internal Material PlainCopy => plainCopy ??= new Material(Shader.Find(Shader.COPY)!);

    public static void Add(IDrawable drawable) => Current.drawables.Add(drawable);

    public static void Remove(IDrawable drawable) => Current.drawables.Remove(drawable);

    /// <summary>The size in real pixels of a target; null is the screen.</summary>
    internal static (int Width, int Height) SizeOf(RenderTexture? target) => target is null
        ? (Scalar.Round(Screen.Width * Screen.PixelScale), Scalar.Round(Screen.Height * Screen.PixelScale))
        : (target.Width, target.Height);

    internal void DrawFrame()
    {
        backend.BeginFrame();
        ListCamerasByDepth();

        // An effect reads what the cameras before it drew, and the window cannot be read: such frames take a detour.
        var screen = HasScreenEffect() ? RentLike(null) : null;
        Begin(screen, whole, Matrix4x4.Identity);
        // Cameras may cover only part of the target, or keep what is there in DepthOnly mode, so
        // it must start from a known colour.
        backend.Clear(Color.Black);
        foreach (var camera in frameCameras)
        {
            // An effect's callback may destroy a camera that still waits in the copied list.
            if (!camera.IsDestroyed)
                Render(camera, camera.Target ?? screen);
        }
        if (screen is not null)
        {
            // This comes before the overlay, which therefore stays free of image effects.
            Copy(screen, null, PlainCopy, 0);
            screen.Return();
        }
        if (Overlay is not null)
            DrawOverScreen(Overlay);

        backend.EndFrame();
        Pool.EndFrame();
    }

    /// <summary>
    /// With a null target no effects run, since the window cannot be read; DrawFrame passes a
    /// rented texture when one of them needs the picture.
    /// </summary>
    internal void Render(Camera camera, RenderTexture? target)
    {
        Gather(camera);
        var worldToClip = camera.WorldToClip;
        Begin(target, camera.Viewport, worldToClip);
        if (camera.ClearMode == ClearMode.Color)
            backend.Clear(camera.Background);

        while (list.TakeBatch(out var batch, out int order, out var quads))
        {
            // A texture cannot be read while it is drawn into, as when a camera sees its own picture.
            if (batch.Texture == target)
                continue;
            if (batch.Masking != Masking.None)
            {
                batch = batch with { Mask = Masks.Paint(camera, target, order) };
                // Painting masks may have left the backend on the mask picture, so the target is
                // set again, without a Clear, before the batch is drawn.
                Begin(target, camera.Viewport, worldToClip);
            }
            backend.Draw(batch, quads);
        }
        Masks.Finish();

        if (target is not null && Effects.Count > 0)
            ApplyEffects(camera, target);
    }

    /// <summary>
    /// The quad spans clip space from -1 to 1 and texture coordinates from 0 to 1, so the source is
    /// stretched over the whole target whatever their sizes. A null target is the screen.
    /// </summary>
    internal void Copy(Texture source, RenderTexture? target, Material material, int pass)
    {
        if (source == target)
            throw new ArgumentException("A texture cannot be copied into itself.", nameof(source));
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);

        Span<Vertex> quad = stackalloc Vertex[Vertex.PER_QUAD];
        Quad.Write(quad, clipSpace, whole, PackedColor.White, Matrix4x4.Identity);
        Begin(target, whole, Matrix4x4.Identity);
        backend.Draw(new Batch(material, source) { Pass = pass }, quad);
    }

    internal RenderTexture RentLike(RenderTexture? target)
    {
        var (width, height) = SizeOf(target);
        return Pool.Rent(width, height);
    }

    /// <summary>
    /// Counts the write as it sets the target; a target set on the backend directly would go
    /// unnoticed by Apply.
    /// </summary>
    private void Begin(RenderTexture? target, Rect viewport, in Matrix4x4 worldToClip)
    {
        target?.Writes += 1;
        backend.SetTarget(target, viewport, worldToClip);
    }

    private void DrawOverScreen(IDrawable overlay)
    {
        list.Begin(Matrix4x4.Identity);
        list.Gather(overlay);
        list.Sort();
        // Maps screen points straight to clip space: an x of 0 lands at -1, half of Screen.Width
        // at 0 and Screen.Width at 1.
        Begin(null, whole, Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1));
        while (list.TakeBatch(out var batch, out _, out var quads))
            backend.Draw(batch, quads);
    }

    private void ListCamerasByDepth()
    {
        // DrawFrame loops over a copy because effect callbacks may enable or disable cameras
        // meanwhile. The span sort is not stable, so the id settles equal depths and keeps their
        // order the same in each frame.
        frameCameras.Clear();
        frameCameras.AddRange(Cameras);
        CollectionsMarshal.AsSpan(frameCameras)
            .Sort(static (a, b) => (a.Depth, a.Id).CompareTo((b.Depth, b.Id)));
    }

    /// <summary>
    /// An effect on a camera with its own target needs no detour, as that texture can be read.
    /// </summary>
    private bool HasScreenEffect()
    {
        foreach (var effect in Effects)
        {
            foreach (var camera in Cameras)
            {
                if (camera.SceneObject == effect.SceneObject && camera.Target is null)
                    return true;
            }
        }
        return false;
    }

    private void Gather(Camera camera)
    {
        list.Begin(camera.WorldToView);
        foreach (var drawable in drawables)
        {
            if (camera.Sees(drawable.Layer))
                list.Gather(drawable);
        }
        list.Sort();
    }

    private void ApplyEffects(Camera camera, RenderTexture picture)
    {
        // Effects switch themselves off, and their callbacks may render other cameras: each call has its own range.
        int first = cameraEffects.Count;
        foreach (var effect in Effects)
        {
            if (effect.SceneObject == camera.SceneObject)
                cameraEffects.Add(effect);
        }
        for (int i = first; i < cameraEffects.Count; i++)
            Apply(cameraEffects[i], picture);
        // If an outer call holds 2 effects, a nested one starts at index 2, adds its own and cuts
        // the list back to 2, so the outer loop carries on unharmed.
        CollectionsMarshal.SetCount(cameraEffects, first);
    }

    /// <summary>
    /// A rented texture still holds old pixels, so its result is copied back only if the write
    /// count rose during the callback. The next effect then reads the changed picture. If the
    /// callback throws, the copy is skipped, the picture stays as it was and later effects still
    /// run.
    /// </summary>
    private void Apply(ImageEffect effect, RenderTexture picture)
    {
        var result = RentLike(picture);
        int writes = result.Writes;
        try
        {
            effect.OnRendered(picture, result);
            if (result.Writes != writes)
                picture.CopyFrom(result);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        result.Return();
    }
}
