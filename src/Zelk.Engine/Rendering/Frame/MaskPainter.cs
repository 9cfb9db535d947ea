/*
 * Paints the masks that cover an order into a rented picture and reuses it while consecutive calls
 * choose the same masks. Finish must follow each camera's batches, because the reuse check looks
 * at neither camera nor target.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Rendering;

/// <summary>Draws the sprite masks that apply at an order into a texture, which masked batches then consult.</summary>
internal sealed class MaskPainter
{
    private readonly List<SpriteMask> painted = [];
    private RenderTexture? picture;

    public List<SpriteMask> Enabled { get; } = [];

    /// <summary>It may leave the backend on another target.</summary>
    public RenderTexture Paint(Camera camera, RenderTexture? target, int order)
    {
        bool changed = Choose(camera, order);
        // Even when no mask applies, the first call must go on to paint, so that the batch gets a
        // cleared picture.
        if (picture is not null && !changed)
            return picture;

        picture ??= Compositor.Current.RentLike(target);
        var backend = Compositor.Backend;
        // The target's viewport and projection are used again so that the masks line up with the
        // batches.
        backend.SetTarget(picture, camera.Viewport, camera.WorldToClip);
        backend.Clear(Color.Transparent);
        Span<Vertex> quad = stackalloc Vertex[Vertex.PER_QUAD];
        foreach (var mask in painted)
        {
            var sprite = mask.Sprite!;
            Quad.Write(quad, sprite.Area(sprite.Size), sprite.Uv, PackedColor.White, mask.Transform.ToWorld);
            backend.Draw(new Batch(Material.Default, sprite.Texture), quad);
        }
        return picture;
    }

    public void Finish()
    {
        picture?.Return();
        picture = null;
        painted.Clear();
    }

    private bool Choose(Camera camera, int order)
    {
        int before = painted.Count;
        foreach (var mask in Enabled)
        {
            if (mask.Covers(order) && camera.Sees(mask.SceneObject.Layer))
                painted.Add(mask);
        }

        // The new choice is appended behind the old: with 2 before, a total of 5 means a change,
        // while 4 needs comparing in pairs.
        bool changed = painted.Count != 2 * before;
        for (int i = 0; i < before && !changed; i++)
            changed = painted[i] != painted[before + i];
        painted.RemoveRange(0, before);
        return changed;
    }
}
