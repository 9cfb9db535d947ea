/*
 * Draws the current pose of a skeleton as one quad for each visible slot. Draw counts those slots,
 * reserves their quads in a single call, and has Write fill them in slot order, which runs from
 * back to front.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Rendering;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Engine.Skeletons;

/// <summary>Draws the skeleton on its object, in one batch.</summary>
public sealed class PoseRenderer : Renderer
{
    internal Skeleton? Skeleton { get; set; }

    protected override Material DefaultMaterial => Skeleton?.Rig is { } rig
        ? Skeleton.MaterialOverrides.GetValueOrDefault(rig.Material, rig.Material)
        : Material.Default;

    protected override void Draw(DrawList list)
    {
        if (Skeleton is not { Alpha: > 0, IsDestroyed: false } skeleton || skeleton.CurrentPose() is not { } pose)
            return;

        int shown = 0;
        // Must use the same test as the loop below, or the reserved quads would not match the
        // written ones.
        foreach (var look in pose.Slots)
            shown += IsShown(look) ? 1 : 0;

        var quads = list.AddQuads(StyleOf(list, pose.Rig.Atlas?.Texture), shown);
        for (int i = 0; i < pose.Slots.Length; i++)
        {
            if (!IsShown(pose.Slots[i]))
                continue;
            Write(quads, pose, i, skeleton);
            // Moves on only after a written quad, so hidden slots leave no gap.
            quads = quads[Vertex.PER_QUAD..];
        }
    }

    private static bool IsShown(in SlotLook look) => look.sprite is not null && look.color.a > 0;

    private void Write(Span<Vertex> quad, Pose pose, int index, Skeleton skeleton)
    {
        var (slot, (sprite, color)) = (pose.Rig.Slots[index], pose.Slots[index]);
        // Vectors multiply from the left, so the slot's place in the skeleton applies before the
        // object's place in the world.
        var toWorld = new Matrix4x4(pose.ToSkeleton(slot)) * Transform.ToWorld;
        Quad.Write(quad, sprite!.Area(sprite.Size), sprite.Uv, color * skeleton.Color, toWorld);
        Quad.SetGlow(quad, slot.Glow);
    }
}
