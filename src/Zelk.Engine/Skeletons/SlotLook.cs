/*
 * Pairs an optional sprite with its colour, in fields that can be changed separately.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Skeletons;

/// <summary>What a slot shows.</summary>
internal record struct SlotLook(Sprite? sprite, Color color)
{
    public Sprite? sprite = sprite;
    public Color color = color;
}
