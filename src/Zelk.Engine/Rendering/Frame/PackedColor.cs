using System;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Rendering;

/// <summary>A colour in the four bytes that a vertex carries; its alpha is not multiplied in.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    private const float FULL = byte.MaxValue;

    public static PackedColor White => new(byte.MaxValue, byte.MaxValue, byte.MaxValue, byte.MaxValue);

    public static implicit operator PackedColor(Color color) =>
        new(Pack(color.r), Pack(color.g), Pack(color.b), Pack(color.a));

    public static implicit operator Color(PackedColor color) =>
        new(color.R / FULL, color.G / FULL, color.B / FULL, color.A / FULL);

    private static byte Pack(float channel) => (byte)(Math.Clamp(channel, 0, 1) * FULL + 0.5f);
}
