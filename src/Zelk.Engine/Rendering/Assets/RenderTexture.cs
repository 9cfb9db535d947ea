using System;

namespace Zelk.Engine.Rendering;

/// <summary>A texture that cameras and copies draw into.</summary>
public sealed class RenderTexture(int width, int height) : Texture(Math.Max(1, width), Math.Max(1, height))
{
    /// <summary>How many are rented and not yet returned.</summary>
    public static int RentedCount => Compositor.Current.Pool.RentedCount;

    /// <summary>How often it has been made a target; it tells whether an image effect wrote its result.</summary>
    internal int Writes { get; set; }

    /// <summary>Takes one from the pool, with whatever it last held. Give it back by <see cref="Return"/>.</summary>
    /// <param name="holders">How many will share it. It is free again when each of them has returned it.</param>
    public static RenderTexture Rent(int width, int height, int holders = 1) =>
        Compositor.Current.Pool.Rent(width, height, holders);

    /// <summary>Gives a rented texture back. Returning one that is already free is harmless.</summary>
    public void Return() => Compositor.Current.Pool.Return(this);

    /// <summary>Stretches <paramref name="source"/> over this texture, replacing what it held.</summary>
    public void CopyFrom(Texture source) => Compositor.Current.Copy(source, this, Compositor.Current.PlainCopy, 0);

    /// <summary>Draws <paramref name="source"/> over this texture with each pass of a material in turn.</summary>
    public void CopyFrom(Texture source, Material material)
    {
        for (int pass = 0; pass < material.Shader.Passes.Count; pass++)
            CopyFrom(source, material, pass);
    }

    public void CopyFrom(Texture source, Material material, int pass)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pass);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(pass, material.Shader.Passes.Count);
        Compositor.Current.Copy(source, this, material, pass);
    }
}
