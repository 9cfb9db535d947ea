using System;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>One axis of a sliced picture: two borders that keep their size, and a middle that stretches.</summary>
internal readonly record struct Slicing(
    float Start, float Length, float NearBorder, float FarBorder, float UvStart, float UvLength, float NaturalLength)
{
    /// <summary>What lies of slice 0, 1 or 2 between two places, if anything.</summary>
    public (float Start, float Length, float UvStart, float UvLength)? Cut(int slice, float from, float to)
    {
        var (near, far) = (Edge(slice), Edge(slice + 1));
        (from, to) = (Math.Max(from, near.Place), Math.Min(to, far.Place));
        if (to - from <= Scalar.TINY)
            return null;

        float uvPerUnit = (far.Uv - near.Uv) / (far.Place - near.Place);
        return (from, to - from, near.Uv + (from - near.Place) * uvPerUnit, (to - from) * uvPerUnit);
    }

    private (float Place, float Uv) Edge(int index)
    {
        // Borders that do not fit shrink together.
        float squeeze = Length / Math.Max(Length, NearBorder + FarBorder);
        return index switch
        {
            0 => (Start, UvStart),
            1 => (Start + NearBorder * squeeze, UvStart + UvLength * NearBorder / NaturalLength),
            2 => (Start + Length - FarBorder * squeeze, UvStart + UvLength * (1 - FarBorder / NaturalLength)),
            _ => (Start + Length, UvStart + UvLength),
        };
    }
}
